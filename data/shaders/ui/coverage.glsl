// What a fragment shader of the interface gets. An image's own material starts from this too.
uniform sampler2D _MainTex;

in vec4 vColor;
in vec2 vUv;
flat in vec2 vEdge;
out vec4 fragment;

// How much of this pixel the glyph or sprite covers.
float coverage() {
  return clamp((texture(_MainTex, vUv).r - 0.5) * vEdge.x + vEdge.y, 0.0, 1.0);
}
