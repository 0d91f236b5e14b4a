#include "shaders/ui/coverage.glsl"

uniform float _CutoffAngle;  // radians: -4.2 shows the whole turn, 3.14 none of it
uniform float _FadeStrength; // opacity gained per radian behind the cut

in vec2 vPlace;

void main() {
  // From pi at the top, falling clockwise to -pi.
  float angle = atan(vPlace.x - 0.5, 0.5 - vPlace.y);
  fragment = vec4(vColor.rgb, vColor.a * coverage() * clamp((angle - _CutoffAngle) * _FadeStrength, 0.0, 1.0));
}
