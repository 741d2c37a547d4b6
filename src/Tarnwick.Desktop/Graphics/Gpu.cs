/*
 * Turns a draw list into OpenGL calls, aimed at the window or at a framebuffer the caller names.
 * Submit first brings the atlas texture up to date and frees forgotten targets, then clears, loads
 * the visible triangles into one vertex buffer and draws them run by run. Each run sets its own
 * framebuffer, scissor, viewport, shader and texture, so runs can switch between render textures
 * and the window.
 */
using Raylib_cs;
using Color = Tarnwick.Engine.Color;

namespace Tarnwick.Desktop;

/// <summary>Submits draw lists to OpenGL.</summary>
sealed unsafe class Gpu
{
    const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    readonly SpriteShader _shader = new();
    readonly VertexBuffer _vertices = new();
    readonly VisibleTriangles _visible = new();
    readonly RenderTargets _targets = new();
    readonly uint _atlas;

    public Gpu(Atlas atlas)
    {
        _atlas = Rlgl.LoadTexture(null, atlas.Width, atlas.Height, Rgba, 1);
        MakeSmooth(_atlas);
    }

    public static void MakeSmooth(uint texture)
    {
        // A single mipmap level keeps this plain linear filtering, and clamping stops samples at
        // one edge from blending in the opposite one.
        Raylib.SetTextureFilter(new Texture2D { Id = texture, Mipmaps = 1 }, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(new Texture2D { Id = texture }, TextureWrap.Clamp);
    }

    public void Submit(DrawList draw, uint framebuffer, Letterbox box)
    {
        Upload(draw.Atlas);
        _targets.ReleaseForgotten();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();

        Rlgl.EnableFramebuffer(framebuffer);
        // The scissor test is already on, so each clear touches only its own rectangle.
        if (box.Area.width < box.Width || box.Area.height < box.Height)
            Clear(new Rect(0, 0, box.Width, box.Height), Color.Black);
        Clear(box.Area, draw.Background);

        _visible.Pick(draw.Vertices, draw.Batches, box.Area);
        _vertices.Load(_visible.Vertices);
        foreach (var (batch, greys) in _visible.Runs)
            Draw(batch, greys, framebuffer, box.Area);

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
    }

    void Draw(in DrawBatch batch, bool greys, uint framebuffer, Rect area)
    {
        // Looked up before the framebuffer is bound, because making a missing target binds
        // framebuffers of its own.
        var texture = batch.Texture is { } source ? _targets.Of(source).Texture.Id : _atlas;
        if (batch.Target is { } target)
            (framebuffer, area) = (_targets.Of(target).Id, new Rect(0, 0, target.Width, target.Height));
        Rlgl.EnableFramebuffer(framebuffer);
        if (batch.Clears)
            Clear(area, default);

        var (view, clip) = (batch.View, batch.Clip);
        // Pixels per view unit: an area 540 wide at x 100 and a view 1080 wide from 0 give 0.5, so
        // a clip from 200 to 600 covers pixels 200 to 400.
        var (across, up) = (area.width / view.width, area.height / view.height);
        Scissor(
            new Rect(
                area.x + (clip.x - view.x) * across,
                area.y + (clip.y - view.y) * up,
                clip.width * across,
                clip.height * up
            )
        );
        Rlgl.Viewport((int)area.x, (int)area.y, (int)area.width, (int)area.height);
        _shader.Use(view, greys);
        Rlgl.EnableTexture(texture);
        Rlgl.DrawVertexArray(batch.Start, batch.Count);
    }

    void Upload(Atlas atlas)
    {
        foreach (var upload in atlas.Uploads)
            fixed (uint* pixels = upload.Span)
                Rlgl.UpdateTexture(_atlas, upload.X, upload.Y, upload.Width, upload.Height, Rgba, pixels);
        atlas.Uploads.Clear();
    }

    static void Clear(Rect pixels, Color color)
    {
        Scissor(pixels);
        Rlgl.ClearColor((byte)(color.r * 255), (byte)(color.g * 255), (byte)(color.b * 255), (byte)(color.a * 255));
        Rlgl.ClearScreenBuffers();
    }

    static void Scissor(Rect pixels)
    {
        // Rounds the edges, not the size, so that neighbours meet: 10.4 with width 5.4 spans 10 to
        // 16, where a rounded width would stop at 15.
        var (left, bottom) = (Maths.RoundToInt(pixels.x), Maths.RoundToInt(pixels.y));
        Rlgl.Scissor(
            left,
            bottom,
            Maths.RoundToInt(pixels.x + pixels.width) - left,
            Maths.RoundToInt(pixels.y + pixels.height) - bottom
        );
    }
}
