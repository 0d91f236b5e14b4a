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
uniform float _WaterLevel;

// The sea's surface reaches 1.55 in front of the track, and seen from below, that strip would cut a fish that leaps or skims
// into pieces. So near the water's level an animal is drawn this much nearer the eye, in world units: enough for the far side
// of the widest, and nothing but the surface and what the animal touches lies so near in front of it there. The reach is how
// far below and above that level, where waves may carry the surface.
const float SURFACE_CLEARANCE = 3.0;
const vec2 SURFACE_REACH = vec2(-1.2, 1.6);

// Only the depth moves, by the same for the whole of a mesh as its origin's height asks and never past half the way to the
// eye: the animal keeps its place on the screen, and its line stays behind it.
vec4 clearOfTheSurface(vec4 clip, vec3 relative, vec3 origin) {
  float height = origin.y + _CameraPosition.y - _WaterLevel;
  float share = smoothstep(SURFACE_REACH.x - 0.4, SURFACE_REACH.x, height) * (1.0 - smoothstep(SURFACE_REACH.y, SURFACE_REACH.y + 0.4, height));
  if (share <= 0.0)
    return clip;
  vec3 away = _CameraPosition.w > 0.5 ? normalize(relative) : _CameraForward.xyz;
  float nearer = share * min(SURFACE_CLEARANCE, 0.5 * length(relative));
  vec4 moved = _ViewProjection * vec4(relative - away * nearer, 1.0);
  clip.z = moved.z / moved.w * clip.w;
  return clip;
}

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
  gl_Position = clearOfTheSurface(gl_Position, relative.xyz, aModel[3].xyz);
}
