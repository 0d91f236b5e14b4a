uniform sampler2D _MainTex;
uniform vec4 _TargetSize;
uniform vec4 _Step; // between two samples, as a share of the picture's height

in vec2 vUv;
out vec4 fragment;

void main() {
  vec2 stride = _Step.xy * vec2(_TargetSize.y / _TargetSize.x, 1.0);
  fragment = texture(_MainTex, vUv) * 0.24
    + (texture(_MainTex, vUv + stride) + texture(_MainTex, vUv - stride)) * 0.2
    + (texture(_MainTex, vUv + stride * 2.0) + texture(_MainTex, vUv - stride * 2.0)) * 0.12
    + (texture(_MainTex, vUv + stride * 3.0) + texture(_MainTex, vUv - stride * 3.0)) * 0.06;
}
