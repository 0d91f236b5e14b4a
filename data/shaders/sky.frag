#include "shaders/include/backdrop.glsl"

uniform vec4 _CameraPosition;
uniform vec4 _CameraForward;
uniform vec4 _CameraRight;
uniform vec4 _CameraUp;
uniform vec4 _Sun; // its direction as two slopes, then its radius
uniform float _WaterLevel;

in vec2 vUv;
out vec4 fragment;

void main() {
  vec2 place = vUv * 2.0 - 1.0;
  vec3 sight = _CameraForward.xyz + _CameraRight.xyz * place.x + _CameraUp.xyz * place.y;
  float fromSun = length(sight.xy / max(sight.z, 0.001) - _Sun.xy) / _Sun.z;
  float halo = max(1.0 - fromSun * 0.22, 0.0);
  float light = max(halo * halo * 0.42, clamp((1.0 - fromSun) * 30.0, 0.0, 0.93));
  vec3 sky = mix(skyAt(sight.y), mix(_FogColor.rgb, vec3(1.0), 0.8), light);
  fragment = vec4(seesSea(sight, _CameraPosition.xyz, _WaterLevel) ? seaAt(sight.y) : sky, 1.0);
}
