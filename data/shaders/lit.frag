#include "shaders/include/backdrop.glsl"

uniform float _WaterLevel;

in vec4 vColor;
in vec4 vSight;
out vec4 fragment;

void main() {
  float slope = vSight.x / max(vSight.y, 0.01);
  vec3 backdrop = vSight.z < _WaterLevel ? seaAt(slope) : skyAt(slope);
  fragment = vec4(mix(vColor.rgb, backdrop, vSight.w), vColor.a);
}
