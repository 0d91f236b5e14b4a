uniform vec4 _AmbientColor;
uniform float _FogStart;
uniform float _FogEnd;

const vec3 TO_LIGHT = vec3(0.46, 0.70, -0.55);

vec3 lightOn(vec3 normal) {
  return mix(_AmbientColor.rgb, vec3(1.1, 1.07, 1.02), clamp(dot(normal, TO_LIGHT) * 0.72 + 0.42, 0.0, 1.0));
}

// The share of fog at a point given relative to the camera.
float fogAt(vec3 relative, float mist) {
  // A camera close to the track, as in the menu, sees the fog where the run's camera would.
  float distance = dot(relative, _CameraForward.xyz) + max(_CameraPosition.z + 20.0, 0.0) * 0.82;
  float fog = pow(clamp((distance - _FogStart) / (_FogEnd - _FogStart), 0.0, 1.0), 0.68);
  return (fog + (1.0 - fog) * mist) * _CameraPosition.w;
}
