uniform sampler2D _MainTex;
uniform sampler2D _Bloom;
uniform float _BloomStrength;
uniform float _Vignette;

in vec2 vUv;
out vec4 fragment;

void main() {
  vec3 color = texture(_MainTex, vUv).rgb;
  // Screened rather than added, so that a bright sky keeps its colour.
  color += texture(_Bloom, vUv).rgb * _BloomStrength * (1.0 - color);
  vec2 offCentre = vUv - 0.5;
  fragment = vec4(color * (1.0 - _Vignette * smoothstep(0.12, 0.55, dot(offCentre, offCentre))), 1.0);
}
