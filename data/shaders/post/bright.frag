uniform sampler2D _MainTex;
uniform vec4 _TargetSize;
uniform float _Threshold;

in vec2 vUv;
out vec4 fragment;

void main() {
  vec2 quarter = 0.25 / _TargetSize.xy;
  vec3 color = (texture(_MainTex, vUv + quarter).rgb + texture(_MainTex, vUv - quarter).rgb) * 0.5;
  fragment = vec4(color * smoothstep(_Threshold, 1.0, max(color.r, max(color.g, color.b))), 1.0);
}
