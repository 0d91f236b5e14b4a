// A fish's stroke. FishShaderOffsetCalculator repeats it for things that hang on the fish. Angles are in degrees.
uniform float _MovementSpeed, _Phase, _SidewaysTranslationAmplitude;
uniform float _YawRotationAmount, _YawRotationOffset, _RollRotationAmount, _RollRotationOffset;
uniform float _WayvingAmount, _WayvingOffset, _WayvingMultiplierAlongSpine, _MaskOffset, _MaskSpread;
uniform float _PitchRotationAmount, _PitchMaskOffset, _PitchMaskSpread;

vec2 turnOffset(vec2 point, float degrees) {
    float c = cos(radians(degrees)), s = sin(radians(degrees));
    return vec2(point.x * c - point.y * s, point.x * s + point.y * c) - point;
}

// Fish are modelled nose to +x; in here the nose points along +z.
vec3 swim(vec3 modelled) {
    vec3 rest = vec3(-modelled.z, modelled.y, modelled.x), p = rest;
    float stroke = _Time.y * _MovementSpeed + _Phase, wave = stroke + rest.z * 3.14159265;
    float tail = clamp((-rest.z - _MaskOffset) / _MaskSpread, 0.0, 1.0);
    float head = clamp((rest.z + _PitchMaskOffset) / _PitchMaskSpread, 0.0, 1.0);
    p.x += sin(stroke) * _SidewaysTranslationAmplitude;
    p.xz += turnOffset(rest.xz, _YawRotationAmount * sin(stroke + _YawRotationOffset));
    p.yz += turnOffset(rest.yz, -_PitchRotationAmount * head);
    p.x += _WayvingAmount * tail * sin(wave + _WayvingOffset) * _WayvingMultiplierAlongSpine * min(abs(rest.z), 1.0);
    p.xy += turnOffset(rest.xy, _RollRotationAmount * sin(wave + _RollRotationOffset));
    return vec3(p.z, p.y, -p.x);
}
