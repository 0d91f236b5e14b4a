/*
 * Keeps the graphics card's copy of one engine texture and, for a RenderTexture, the framebuffers
 * that draw into it. The constructor reserves storage only; a bitmap's pixels go up when Name is
 * read and its version differs from the last one uploaded. With more than one sample, drawing
 * lands in multisampled renderbuffers, so Resolve must run before Name shows the result, and
 * MakeSmallerCopies after that.
 */
using Silk.NET.OpenGL;
using Texture = Pellwin.Engine.Texture;

namespace Pellwin.Desktop;

/// <summary>A texture, and for one that is drawn into, its framebuffers.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL _gl;
    private readonly Texture _texture;
    private readonly uint _name, _resolved;
    private readonly List<uint> _renderbuffers = [];
    /// <summary>
    /// The bitmap version last uploaded, or -1 before Name has uploaded one.
    /// </summary>
    private int _version = -1;

    public GlTexture(GL gl, Texture texture)
    {
        (_gl, _texture, _name) = (gl, texture, gl.GenTexture());
        // This also leaves the texture bound, which the parameter calls below rely on.
        Upload(null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // For other textures both framebuffer names stay 0, so Resolve returns at once and Dispose
        // passes zeros, which GL ignores.
        if (texture is not RenderTexture target)
            return;

        // This may happen in the middle of a pass, which must keep its own target.
        uint previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        Framebuffer = _resolved = NewFramebuffer();
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, _name, 0);
        // Samples of 0 or 1 gives 0, which asks for ordinary storage and keeps one framebuffer.
        // Samples of 4 adds a second, whose colour and depth must both have 4 samples for it to be
        // complete.
        uint samples = target.Samples > 1 ? (uint)target.Samples : 0;
        if (samples > 0)
        {
            Framebuffer = NewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }

        // Depth joins the framebuffer bound last, which in both cases is the one drawn into.
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    /// <summary>The texture to sample, brought up to date.</summary>
    public uint Name
    {
        get
        {
            if (_texture is Bitmap bitmap && bitmap.Version != _version)
            {
                _version = bitmap.Version;
                // Pinned for the call alone, since GL has copied the pixels when it returns.
                fixed (byte* pixels = bitmap.Pixels)
                    Upload(pixels);
            }

            return _name;
        }
    }

    /// <summary>What to draw into.</summary>
    public uint Framebuffer { get; }

    /// <summary>Where its pixels are read from once resolved.</summary>
    public uint Resolved => _resolved;

    /// <summary>Makes the texture's smaller copies from its pixels, so that a sample may take the mean of a wide part.</summary>
    public void MakeSmallerCopies()
    {
        _gl.BindTexture(TextureTarget.Texture2D, _name);
        _gl.GenerateMipmap(TextureTarget.Texture2D);
        // Set once the copies exist, because a mipmap filter without them leaves the texture
        // incomplete. A later upload replaces only the full-size level, so the copies stay old
        // until this runs again.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
    }

    /// <summary>Averages the samples that were drawn into the texture's pixels.</summary>
    public void Resolve()
    {
        if (Framebuffer == _resolved)
            return;

        var (width, height) = (_texture.Width, _texture.Height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolved);
        // Blitting multisampled colour needs rectangles of equal size. Depth is not copied, and
        // both framebuffer bindings stay changed afterwards.
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        // Without multisampling these are the same name twice; GL ignores the second.
        _gl.DeleteFramebuffers([Framebuffer, _resolved]);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
        _gl.DeleteTexture(_name);
    }

    private void Upload(byte* pixels)
    {
        if (_texture is RenderTexture { Fine: true })
        {
            _gl.BindTexture(TextureTarget.Texture2D, _name);
            _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba16f, (uint)_texture.Width, (uint)_texture.Height, 0, PixelFormat.Rgba, PixelType.HalfFloat, (void*)null);
            return;
        }

        var (stored, given) = _texture is Bitmap { Channels: 1 } ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        _gl.BindTexture(TextureTarget.Texture2D, _name);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)_texture.Width, (uint)_texture.Height, 0, given, PixelType.UnsignedByte, pixels);
    }

    private uint NewFramebuffer()
    {
        uint framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    /// <summary>
    /// Works on whichever framebuffer is bound, so the caller binds it first.
    /// </summary>
    private void Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        uint buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)_texture.Width, (uint)_texture.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
