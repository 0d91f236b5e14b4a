// The sea's surface. Near the track it swells, and impacts displace it by the baked wave.
#include "shaders/include/mesh.glsl"
#include "shaders/include/lighting.glsl"

uniform vec4 _GradientColor;
uniform vec4 _UnderwaterColor;
uniform sampler2D _AnimationTexture;
uniform float _WaveWidth;
uniform float _WaveAmplitude;
uniform float _WaveGain;
uniform float _AnimationFrame[4];
uniform float _ImpactPoints[4];
uniform vec4 _IsImpactPointActive;
uniform vec4 _AnimationTypes;
uniform vec4 _AmplitudePercentages;

out vec4 vColor;
out vec4 vSight;

const float CALM_FROM_Z = 6.0;

float impactHeight(int slot, float x) {
  float across = (x - _ImpactPoints[slot]) / max(_WaveWidth, 0.001);
  float age = _AnimationFrame[slot] / 255.0;
  vec2 baked = textureLod(_AnimationTexture, vec2(0.496 + across * 0.3, age * 1.4), 0.0).rg;
  float fade = (1.0 - smoothstep(0.6, 1.0, abs(across))) * (1.0 - smoothstep(0.3, 0.7, age));
  float direction = _AnimationTypes[slot] * 2.0 - 1.0;
  return (baked.g - baked.r) * direction * fade * _IsImpactPointActive[slot] * min(_AmplitudePercentages[slot], 1.0);
}

void main() {
  vec3 relative = (aModel * vec4(aPosition, 1.0)).xyz;
  vec3 world = relative + _CameraPosition.xyz;
  float along = world.x - _WorldShift.x;
  float impacts = impactHeight(0, world.x) + impactHeight(1, world.x) + impactHeight(2, world.x) + impactHeight(3, world.x);
  float swell = sin(along * 0.62 + _Time.y * 1.3) * 0.09 + sin(along * 1.37 - _Time.y * 1.9 + world.z) * 0.05;
  float nearness = 1.0 - smoothstep(0.0, CALM_FROM_Z, abs(world.z));
  relative.y += (swell + impacts * _WaveAmplitude * _WaveGain) * nearness;

  // The mesh's mottling gives every facet a phase of its own, and the foam is the part that glows.
  float glint = 0.5 + 0.5 * sin(aColor.r * 60.0 + _Time.y * 1.4);
  float foam = max(aTraits.x, 0.16 + glint * 0.2 + abs(impacts) * nearness * 0.5);
  vColor = vec4(mix(_UnderwaterColor.rgb, _GradientColor.rgb, foam), 1.0);

  // From below it fades into the sea, and from above into the sky.
  float fog = fogAt(relative, 0.0);
  bool fromBelow = _CameraPosition.y < world.y;
  vSight = vec4(relative.y, dot(relative, _CameraForward.xyz), fromBelow ? -100.0 : 100.0, fromBelow ? min(fog * 1.25, 1.0) : fog);
  gl_Position = _ViewProjection * vec4(relative, 1.0);
}
