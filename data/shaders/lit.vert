// Flat shading and fog. The work is done for each corner, since pixels are dear without a graphics card.
#include "shaders/include/mesh.glsl"
#include "shaders/include/lighting.glsl"

uniform vec4 _BaseColor;
uniform vec4 _Emission;
uniform vec4 _RimColor;
uniform float _Glow;
uniform float _NoFog;

out vec4 vColor;
out vec4 vSight; // rise, distance ahead, world height, fog

void main() {
  mat4 model = aModel * skin();
  vec3 relative = (model * vec4(aPosition, 1.0)).xyz;
  vec3 normal = normalize(mat3(model) * aNormal);
  float along = relative.x + _CameraPosition.x - _WorldShift.x;
  relative.x += aTraits.w * sin(_Time.y * 1.5 + along * 0.6 + (relative.y + _CameraPosition.y) * 0.9) * 0.5;

  vec4 paint = aColor * aTint * vec4(mix(_BaseColor.rgb, vec3(1.0), aTraits.y), _BaseColor.a);
  vec3 lit = paint.rgb * mix(lightOn(normal), vec3(1.0), max(aTraits.x, _Glow)) + _Emission.rgb;
  float edge = 1.0 - abs(dot(normal, _CameraForward.xyz));
  vColor = vec4(mix(lit, _RimColor.rgb, _RimColor.a * edge * edge * (1.0 - aTraits.x)), paint.a);

  float fog = fogAt(relative, aTraits.z) * (1.0 - _NoFog);
  vSight = vec4(relative.y, dot(relative, _CameraForward.xyz), relative.y + _CameraPosition.y, fog);
  gl_Position = _ViewProjection * vec4(relative, 1.0);
}
