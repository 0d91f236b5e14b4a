#include "shaders/include/mesh.glsl"

out vec2 vUv;

void main() {
  vUv = aUv;
  gl_Position = vec4(aPosition.xy, 0.99999, 1.0);
}
