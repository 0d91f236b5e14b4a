// What every vertex shader gets. The model matrix leads to the world less the camera's position.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aTraits; // glow, own colour, mist, sway
layout(location = 4) in vec2 aUv;
layout(location = 5) in vec4 aExtra;
layout(location = 6) in mat4 aModel;
layout(location = 10) in vec4 aTint;

uniform mat4 _ViewProjection;
uniform vec4 _CameraPosition; // w is 1 for a perspective camera
uniform vec4 _CameraForward;
uniform vec4 _WorldShift;
uniform vec4 _Time; // y is scaled seconds, z unscaled

#ifdef SKINNED
uniform mat4 _Bones[40];

mat4 skin() {
  return _Bones[int(aExtra.x)] * (1.0 - aExtra.z) + _Bones[int(aExtra.y)] * aExtra.z;
}
#else
mat4 skin() {
  return mat4(1.0);
}
#endif
