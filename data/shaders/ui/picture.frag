#include "shaders/ui/coverage.glsl"

// A camera that clears to nothing leaves its picture's colours multiplied by their opacity.
void main() {
  fragment = texture(_MainTex, vUv) * vec4(vColor.rgb * vColor.a, vColor.a);
}
