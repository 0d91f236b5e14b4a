#include "shaders/ui/coverage.glsl"

void main() {
  fragment = vec4(vColor.rgb, vColor.a * coverage());
}
