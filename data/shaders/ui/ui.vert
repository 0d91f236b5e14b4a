#include "shaders/include/mesh.glsl"

out vec4 vColor;
out vec2 vUv;
flat out vec2 vEdge; // the slope and offset from the atlas's distance to an opacity
out vec2 vPlace;     // 0..1 across the element's rectangle

void main() {
  vColor = aColor * aTint;
  vUv = aUv;
  vEdge = aExtra.xy;
  vPlace = aExtra.zw;
  gl_Position = _ViewProjection * (aModel * vec4(aPosition, 1.0));
}
