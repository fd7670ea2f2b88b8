/*
 * Renders a view with four samples per pixel and flattens it into an ordinary texture. TryCreate
 * looks up the GL functions and gives null if it can't, and Ensure then builds the buffers for a
 * size. A frame draws into DrawTarget, calls Resolve, and only then reads Texture, which holds
 * nothing of that frame before the resolve. The framebuffer, its two renderbuffers and the
 * resolved texture live and die together: Ensure replaces them as a set and Release frees them as
 * a set. Ensure, Resolve and Dispose call GL, so they need the window's context to be current.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// A multisampled offscreen view for the high quality level, resolved into a plain texture that is then drawn to the
/// window. The drawing library has no multisampled targets of its own, so the few OpenGL calls that make one are
/// looked up from the GL library; where that fails the view is simply drawn without multisampling.
/// </summary>
public sealed unsafe class MultisampleTarget : IDisposable
{
    /// <summary>
    /// Shared by the colour and depth buffers, as a framebuffer whose attachments differ in sample
    /// count is not complete. An edge covering 2 of a pixel's 4 samples typically resolves to an
    /// even mix of both colours.
    /// </summary>
    private const int Samples = 4;
    private const uint GlRenderbuffer = 0x8D41;
    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const uint GlColorAttachment0 = 0x8CE0;
    private const uint GlDepthAttachment = 0x8D00;
    private const uint GlRgba8 = 0x8058;
    private const uint GlDepthComponent24 = 0x81A6;
    private const uint GlFramebufferComplete = 0x8CD5;
    private const uint GlColorBufferBit = 0x4000;
    private const uint GlNearest = 0x2600;

    /// <summary>
    /// Each signature must match the GL function's own arguments, since a call through a raw
    /// pointer is not checked.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint> checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;

    private uint fbo;
    private uint colour;
    private uint depth;
    private RenderTexture2D resolved;
    private bool made;

    /// <summary>
    /// All seven parameters are plain addresses, so the compiler does not notice two of them
    /// swapped.
    /// </summary>
    private MultisampleTarget(nint gen, nint bind, nint storage, nint attach, nint delete, nint check, nint blit)
    {
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bind;
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)attach;
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)delete;
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)check;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    /// <summary>Null where the GL library or its functions cannot be found.</summary>
    public static MultisampleTarget TryCreate()
    {
        try
        {
            // The order here is the constructor's parameter order, passed on by index: f[2] is the
            // storage call, f[6] the blit.
            var f = new[]
            {
                GetProcAddress("glGenRenderbuffers"), GetProcAddress("glBindRenderbuffer"),
                GetProcAddress("glRenderbufferStorageMultisample"), GetProcAddress("glFramebufferRenderbuffer"),
                GetProcAddress("glDeleteRenderbuffers"), GetProcAddress("glCheckFramebufferStatus"), GetProcAddress("glBlitFramebuffer"),
            };
            return f.Any(p => p == 0) ? null : new MultisampleTarget(f[0], f[1], f[2], f[3], f[4], f[5], f[6]);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// A handle copied out by value: read it again after Ensure, which unloads the old texture when
    /// the size changes.
    /// </summary>
    public Texture2D Texture => resolved.Texture;

    /// <summary>Makes (or remakes) the buffers for this size; false when the driver refuses them.</summary>
    public bool Ensure(int width, int height)
    {
        // An unchanged size costs nothing, so this can be asked before every frame.
        if (made && width == Width && height == Height)
            return true;
        Release();
        fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
            return false;
        Rlgl.EnableFramebuffer(fbo);
        uint c, d;
        genRenderbuffers(1, &c);
        genRenderbuffers(1, &d);
        colour = c;
        depth = d;
        bindRenderbuffer(GlRenderbuffer, colour);
        renderbufferStorageMultisample(GlRenderbuffer, Samples, GlRgba8, width, height);
        framebufferRenderbuffer(GlFramebuffer, GlColorAttachment0, GlRenderbuffer, colour);
        bindRenderbuffer(GlRenderbuffer, depth);
        renderbufferStorageMultisample(GlRenderbuffer, Samples, GlDepthComponent24, width, height);
        framebufferRenderbuffer(GlFramebuffer, GlDepthAttachment, GlRenderbuffer, depth);
        bindRenderbuffer(GlRenderbuffer, 0);
        // Checks whichever framebuffer is bound, so it has to come before the unbinding below.
        var complete = checkFramebufferStatus(GlFramebuffer) == GlFramebufferComplete;
        Rlgl.DisableFramebuffer();
        resolved = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(resolved.Texture, TextureFilter.Bilinear);
        // Set even for an incomplete framebuffer, because Release does nothing while this is false
        // and the refused buffers would leak.
        made = true;
        Width = width;
        Height = height;
        if (!complete)
            Release();
        return complete;
    }

    /// <summary>The multisampled buffers as a target the drawing library can draw into.</summary>
    public RenderTexture2D DrawTarget => new()
    {
        Id = fbo,
        Texture = new Texture2D { Id = 0, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        Depth = new Texture2D { Id = depth, Width = Width, Height = Height },
    };

    /// <summary>Averages the samples into <see cref="Texture"/>.</summary>
    public void Resolve()
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, fbo);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, resolved.Id);
        // Both rectangles are the same size, as a multisampled blit requires, so nothing is
        // scaled. Only colour is copied; the resolved target's depth stays untouched.
        blitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, GlColorBufferBit, GlNearest);
        Rlgl.DisableFramebuffer();
    }

    private void Release()
    {
        // Makes a second Dispose, or the first Ensure, harmless.
        if (!made)
            return;
        made = false;
        // Locals, because the address of a field in a heap object cannot be taken without pinning
        // it.
        uint c = colour, d = depth;
        if (c != 0)
            deleteRenderbuffers(1, &c);
        if (d != 0)
            deleteRenderbuffers(1, &d);
        if (fbo != 0)
            Rlgl.UnloadFramebuffer(fbo);
        Raylib.UnloadRenderTexture(resolved);
        fbo = colour = depth = 0;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
