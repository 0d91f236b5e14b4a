#include "shaders/include/mesh.glsl"

uniform vec4 _BaseColor;

out vec4 vColor;

void main() {
  vColor = aColor * aTint * _BaseColor;
  gl_Position = _ViewProjection * (aModel * (skin() * vec4(aPosition, 1.0)));
}
