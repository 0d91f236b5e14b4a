// Lights an animal like everything else, but keeps it out of the fog and adds a little light to its shadow side.
#include "shaders/include/mesh.glsl"
#include "shaders/include/lighting.glsl"
#ifdef SWIMS
#include "shaders/animal/swim.glsl"
#endif
#ifdef OUTLINE
#include "shaders/animal/outline.glsl"
#endif

uniform vec4 _BaseColor;
uniform float _AlphaFloor;
uniform float _AlphaBoost;

out vec4 vColor;
out vec3 vRestPosition;

void main() {
  vec3 position = aPosition;
#ifdef SWIMS
  position = swim(position);
#endif
  mat4 model = aModel * skin();
  vec4 relative = model * vec4(position, 1.0);
#ifdef OUTLINE
  relative.xyz = setBack(relative.xyz);
#endif
  vRestPosition = aPosition;
  gl_Position = _ViewProjection * relative;
#ifdef OUTLINE
  gl_Position = pushedOut(gl_Position, normalize(mat3(model) * aNormal), aUv.x * length(model[0].xyz));
  // A see-through part's line is as see-through as it, twice over, and fades as the animal does.
  vColor = vec4(ink(), min(1.0, 2.0 * aColor.a * aTint.a) * clamp(_AlphaFloor + _BaseColor.a * (1.0 + _AlphaBoost), 0.0, 1.0));
#else
  vec3 light = mix(lightOn(normalize(mat3(model) * aNormal)), vec3(1.0), max(aTraits.x, 0.15));
  vColor = aColor * aTint * vec4(light, 1.0);
#ifndef DISSOLVES
  vColor *= vec4(_BaseColor.rgb, _AlphaFloor + _BaseColor.a * (1.0 + _AlphaBoost));
#endif
#endif
}
