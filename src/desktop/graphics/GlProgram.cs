/*
 * Compiles one variant of a shader, links it and lists its active uniforms, then fills them for
 * each draw call. Use makes the program current, walks the list and sends each uniform by its type
 * and name, through Bind for textures, SetMatrices for matrices and Set for plain values. Set
 * remembers what it sent last, so these uniforms must be changed through it alone.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Pellwin.Engine.Shader;
using Texture = Pellwin.Engine.Texture;

namespace Pellwin.Desktop;

/// <summary>A compiled shader. It takes each uniform from the material, else the pass, else the atmosphere.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Uniform[] _uniforms;

    public GlProgram(GL gl, Shader shader, bool skinned, bool outline)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        // GLSL wants the version before anything else, so the header carries it and the shader's
        // own sources must not. The defines pick the variant in both stages.
        string header = "#version 330 core\n" + (skinned ? "#define SKINNED\n" : "") + (outline ? "#define OUTLINE\n" : "");
        string messages = Compile(ShaderType.VertexShader, header + shader.VertexSource)
            + Compile(ShaderType.FragmentShader, header + shader.FragmentSource);
        gl.LinkProgram(_program);
        // A stage that failed to compile also makes the link fail, so this one check covers both
        // stages, and the message joins all three logs.
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new DataException([$"{shader.Source}: the shader does not compile: {messages}{gl.GetProgramInfoLog(_program)}"]);

        _uniforms = [.. Enumerable.Range(0, gl.GetProgram(_program, ProgramPropertyARB.ActiveUniforms)).Select(index =>
        {
            // OpenGL reports an array as, say, _Bones[0]. Without the suffix the name matches the
            // keys used in Use, and its location is still that of the first element.
            string name = gl.GetActiveUniform(_program, (uint)index, out int count, out var type).Replace("[0]", "", StringComparison.Ordinal);
            return new Uniform(name, gl.GetUniformLocation(_program, name), type, count);
        })];
    }

    public void Use(RenderPass pass, DrawCall call, Func<Texture, uint> nameOf)
    {
        _gl.UseProgram(_program);
        int unit = 0;
        // The order of the cases matters: samplers and the outline's values are picked out before
        // the general lookup, and float arrays come from the material alone. A plain value found
        // nowhere becomes zero. Texture units are numbered in the order of the samplers, from 0
        // for each call.
        foreach (var uniform in _uniforms)
        {
            if (uniform.Type == UniformType.Sampler2D)
                Bind(uniform, unit++, (uniform.Name == "_MainTex" ? call.Texture : null) ?? call.Material.GetTexture(uniform.Name)
                    ?? pass.Properties.GetTexture(uniform.Name), nameOf);
            else if (uniform.Name == "_OutlineAround")
                Set(uniform, call.Around);
            else if (uniform.Name == "_OutlineReach")
                Set(uniform, call.Reach);
            else if (uniform.Name == "_OutlineInk")
                Set(uniform, call.Ink);
            else if (uniform.Type == UniformType.FloatMat4)
                SetMatrices(uniform, uniform.Name == "_Bones" ? call.Bones.AsSpan() : stackalloc[] { pass.ViewProjection });
            else if (uniform.Count > 1)
                _gl.Uniform1(uniform.Location, call.Material.GetFloats(uniform.Name));
            else if (call.Material.TryGetValue(uniform.Name, out var value) || pass.Properties.TryGetValue(uniform.Name, out value))
                Set(uniform, value);
            else
                Set(uniform, Atmosphere.Current.TryGetValue(uniform.Name, out value) ? value : Vector4.Zero);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    /// <summary>
    /// A texture that neither the call, the material nor the pass supplies is drawn as plain white,
    /// so the sampler always has something to read.
    /// </summary>
    private void Bind(Uniform uniform, int unit, Texture? texture, Func<Texture, uint> nameOf)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, nameOf(texture ?? Bitmap.White));
        _gl.Uniform1(uniform.Location, unit);
    }

    /// <summary>
    /// The matrices go over untransposed. Matrix4x4 lies in memory row by row and OpenGL reads
    /// column by column, so the shader sees the transpose, which suits a matrix multiplied by a
    /// column vector.
    /// </summary>
    private void SetMatrices(Uniform uniform, ReadOnlySpan<Matrix4x4> matrices) =>
        _gl.UniformMatrix4(uniform.Location, (uint)matrices.Length, false, MemoryMarshal.Cast<Matrix4x4, float>(matrices));

    /// <summary>
    /// Works on the program in use, so it may be called only after UseProgram. A uniform without an
    /// initialiser starts at zero, as Value does, so skipping an initial zero is right.
    /// </summary>
    private void Set(Uniform uniform, Vector4 value)
    {
        if (uniform.Value == value)
            return;

        uniform.Value = value;
        if (uniform.Type == UniformType.Float)
            _gl.Uniform1(uniform.Location, value.X);
        else if (uniform.Type == UniformType.FloatVec2)
            _gl.Uniform2(uniform.Location, value.X, value.Y);
        else if (uniform.Type == UniformType.FloatVec3)
            _gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
        else
            _gl.Uniform4(uniform.Location, value);
    }

    private string Compile(ShaderType type, string source)
    {
        uint stage = _gl.CreateShader(type);
        _gl.ShaderSource(stage, source);
        _gl.CompileShader(stage);
        _gl.AttachShader(_program, stage);
        string messages = _gl.GetShaderInfoLog(stage);
        // The stage stays attached, so OpenGL only marks it here and frees it together with the
        // program.
        _gl.DeleteShader(stage);
        return messages;
    }

    private sealed record Uniform(string Name, int Location, UniformType Type, int Count)
    {
        /// <summary>What the program holds now, so that an unchanged value costs no call.</summary>
        public Vector4 Value { get; set; }
    }
}
