/*
 * Turns a DrawList into OpenGL calls, either for the window or for a picture that is read back.
 * Both ways lead to Draw, which uploads the instances of all calls into one buffer, runs the
 * passes in order and then ends the frame in the three caches that own the card's geometries,
 * textures and programs. When the window's size differs from the Screen's, the frame is first
 * drawn offscreen and then stretched into place. The OpenGL context must be current on the calling
 * thread.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Pellwin.Engine.Shader;
using Texture = Pellwin.Engine.Texture;

namespace Pellwin.Desktop;

/// <summary>Draws the engine's draw list with OpenGL 3.3.</summary>
public sealed unsafe class GlRenderer
{
    private readonly GL _gl;
    private readonly GlCache<Geometry, GlGeometry> _geometries;
    private readonly GlCache<Texture, GlTexture> _textures;
    private readonly GlCache<(Shader Shader, bool Skinned, bool Outline), GlProgram> _programs;
    private readonly Func<Texture, uint> _nameOf;
    private readonly List<Instance> _instances = [];
    private readonly uint _instanceBuffer;
    private RenderTexture? _offscreen;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _geometries = new(_ => new GlGeometry(gl));
        _textures = new(texture => new GlTexture(gl, texture), isReleased: texture => texture is RenderTexture { IsReleased: true });

        // Programs are few and slow to compile, so they are kept for long.
        _programs = new(key => new GlProgram(gl, key.Shader, key.Skinned, key.Outline), keptFrames: 200_000);
        // Looking a texture up here also makes it if needed and marks it as used in this frame,
        // which keeps it in the cache.
        _nameOf = texture => _textures[texture].Name;
        _instanceBuffer = gl.GenBuffer();
        // Clockwise triangles are the front ones, which the culling in SetState relies on. Rows of
        // pixels are read without padding, so a row whose length is no multiple of four bytes
        // still uploads straight.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    /// <summary>How many meshes, textures and programs the graphics card holds.</summary>
    public int ResourceCount => _geometries.Count + _textures.Count + _programs.Count;

    /// <summary>Draws a frame into the part of the window given in pixels.</summary>
    public void DrawToWindow(DrawList list, (int Width, int Height) window, Rect picture)
    {
        if (window == (Screen.Width, Screen.Height))
        {
            Draw(list, screen: 0);
            return;
        }

        uint drawn = DrawOffscreen(list);
        // Drawing left another framebuffer bound, so the window is bound again before it is
        // cleared. The black stays visible wherever the picture does not reach.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Clear(Color.Black);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
        _gl.BlitFramebuffer(0, 0, Screen.Width, Screen.Height, (int)picture.X, (int)picture.Y, (int)picture.Max.X, (int)picture.Max.Y,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
    }

    /// <summary>Draws a frame and reads it back.</summary>
    public Bitmap Capture(DrawList list)
    {
        var picture = new Bitmap(Screen.Width, Screen.Height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, DrawOffscreen(list));
        _gl.ReadPixels(0, 0, (uint)picture.Width, (uint)picture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        // Alpha is every fourth byte: 3, 7, 11 and so on. The frame's alpha holds coverage from
        // blending, so it is overwritten to make the picture opaque.
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    private uint DrawOffscreen(DrawList list)
    {
        // A change of the Screen's size needs a new target. Releasing the old one lets the texture
        // cache free its twin at the end of the frame.
        if (_offscreen is null || (_offscreen.Width, _offscreen.Height) != (Screen.Width, Screen.Height))
        {
            _offscreen?.Release();
            _offscreen = new RenderTexture(Screen.Width, Screen.Height);
        }

        // Looked up before drawing, so that it counts as used in this frame and the caches' sweep
        // at the end of Draw leaves the framebuffer alive for the caller.
        uint framebuffer = _textures[_offscreen].Framebuffer;
        Draw(list, framebuffer);
        return framebuffer;
    }

    private void Draw(DrawList list, uint screen)
    {
        UploadInstances(list);
        // Where each call's instances begin in the shared buffer: calls with 3, 1 and 4 instances
        // begin at 0, 3 and 4. This holds only while the loops here and in UploadInstances visit
        // the calls in the same order.
        int firstInstance = 0;
        for (int i = 0; i < list.Passes.Count; i++)
        {
            var pass = list.Passes[i];
            var target = pass.Target is null ? null : _textures[pass.Target];
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target?.Framebuffer ?? screen);
            _gl.Viewport(0, 0, (uint)(pass.Target?.Width ?? Screen.Width), (uint)(pass.Target?.Height ?? Screen.Height));
            if (pass.ClearColor is { } color)
                Clear(color);

            foreach (var call in pass.Calls)
            {
                SetState(call, hasDepth: pass is CameraPass);
                _programs[(call.Material.Shader, call.Bones is not null, call.Outline)].Use(pass, call, _nameOf);
                _geometries[call.Geometry].Draw(call, _instanceBuffer, firstInstance);
                firstInstance += call.Instances.Count;
            }

            // Clears and blits obey the scissor too, so a clip left over from the last call would
            // cut the copy below, the next pass's clear or the caller's blit.
            _gl.Disable(EnableCap.ScissorTest);
            target?.Resolve();
            if (pass is CameraPass { Behind: { } behind })
                KeepForTheNextFrame(target?.Resolved ?? screen, pass.Target?.Width ?? Screen.Width, pass.Target?.Height ?? Screen.Height, behind);
        }

        // Comes after all passes, since the caches may free here what was not drawn lately. Each
        // Draw counts as one frame for them, captures included.
        _geometries.EndFrame();
        _textures.EndFrame();
        _programs.EndFrame();
    }

    /// <summary>
    /// Copies what the pass drew, scaled to the size of the texture behind, and then has its
    /// smaller copies made from it. It changes the bound framebuffers, which is harmless because
    /// each pass binds its own.
    /// </summary>
    private void KeepForTheNextFrame(uint drawn, int width, int height, RenderTexture behind)
    {
        var copy = _textures[behind];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, copy.Framebuffer);
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, behind.Width, behind.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        copy.MakeSmallerCopies();
    }

    private void UploadInstances(DrawList list)
    {
        _instances.Clear();
        for (int i = 0; i < list.Passes.Count; i++)
        {
            foreach (var call in list.Passes[i].Calls)
                _instances.AddRange(call.Instances);
        }

        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        _gl.BufferData<Instance>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_instances), BufferUsageARB.StreamDraw);
    }

    private void Clear(Color color)
    {
        // OpenGL clears depth only while depth writing is on, and the last call may have turned it
        // off. The colour is multiplied by its alpha to match the premultiplied result of
        // blending.
        _gl.DepthMask(true);
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Sets each piece of state it handles for every call, so no call depends on the one before it.
    /// </summary>
    private void SetState(DrawCall call, bool hasDepth)
    {
        var material = call.Material;
        Switch(EnableCap.DepthTest, hasDepth && material.DepthTest);
        // An outline shows its back faces only, so that the object's near side is not covered.
        // Passes without depth cull nothing.
        Switch(EnableCap.CullFace, hasDepth && (call.Outline || !material.TwoSided));
        _gl.CullFace(call.Outline ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.Blend, material.Blend != Engine.BlendMode.Opaque);
        Switch(EnableCap.ScissorTest, call.Clip is not null);
        // Unless the material says otherwise, only opaque surfaces write depth, so that things
        // behind a transparent one can still be drawn after it.
        _gl.DepthMask(material.DepthWrite ?? material.Blend == Engine.BlendMode.Opaque);
        if (call.Clip is { } clip)
            _gl.Scissor((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y), (uint)MathF.Round(clip.Width), (uint)MathF.Round(clip.Height));

        // Alpha adds up as coverage, so a texture drawn on a clear background comes out premultiplied.
        bool adds = material.Blend == Engine.BlendMode.Additive;
        // Half coverage over half gives 0.5 + 0.5 × 0.5 = 0.75. Additive light leaves the stored
        // alpha as it was, and premultiplied colour is not multiplied by its alpha a second time.
        _gl.BlendFuncSeparate(
            material.Blend == Engine.BlendMode.Premultiplied ? BlendingFactor.One : BlendingFactor.SrcAlpha,
            adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha,
            adds ? BlendingFactor.Zero : BlendingFactor.One,
            adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }
}
