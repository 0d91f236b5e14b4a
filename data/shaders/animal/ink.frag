// Keeps one outlined animal's ink from frame to frame, one texel of the camera's ink memory for each: r is how far its line
// has gone from the dark ink to the light one, g the side it heads for. The line turns to the other ink only once clearly
// more of the ring round the animal votes for it, and then fades across in real time, so that where both inks stand about
// as far off what lies behind, it does not flicker between them. The texel of a call without a place is copied as it was.
uniform mat4 _ViewProjection;
uniform vec4 _CameraPosition; // w is 1 for a perspective camera
#include "shaders/animal/ring.glsl"

uniform sampler2D _MainTex; // the memory as the frame before left it
uniform vec4 _OutlineInk;   // x: the animal's place in it, below 0 for none; y: 1 while it has no memory yet
uniform vec4 _DeltaTime;    // x: real seconds since the frame before
uniform float _InkFade;     // seconds from one ink to the other
uniform float _InkMargin;   // how many samples past an even split the other ink needs

out vec4 fragment;

void main() {
  vec4 before = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
  if (_OutlineInk.x < 0.0) {
    fragment = before;
    return;
  }

  Inks inks = inksRound();
  if (_OutlineInk.y > 0.5) {
    float side = mostlyLight(inks);
    fragment = vec4(side, side, 0.0, 1.0);
    return;
  }

  float lead = float(inks.forLight) - float(RING) * 0.5;
  float side = lead >= _InkMargin ? 1.0 : lead <= -_InkMargin ? 0.0 : before.g;
  float most = _DeltaTime.x / max(_InkFade, 1e-4);
  fragment = vec4(before.r + clamp(side - before.r, -most, most), side, 0.0, 1.0);
}
