using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Backends;
using Color = Wordquake.Platform.Backends.Color;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Draws the canvas into a render texture of the canvas size (y down from the top-left corner there); the
/// host then scales that texture into the window. A frame's calls are recorded first and drawn only when they
/// differ from the frame before; otherwise the texture keeps the canvas it has (<see cref="DrawList"/>).
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int Segments = 12;
    private const float LineHeight = 1.2f;

    private readonly FontSet _fonts;
    private readonly Vector2 _canvas;
    private readonly DrawList _frame;
    private RenderTexture2D _target;

    public RaylibRenderer(FontSet fonts, Vector2 canvas)
    {
        _fonts = fonts;
        _canvas = canvas;
        _frame = new DrawList(canvas);
    }

    /// <summary>
    /// Makes the canvas's render texture: on the window's thread, once the window is open and before the first
    /// frame. Until then the renderer can measure text (the fonts' glyphs are in memory) but not draw.
    /// </summary>
    public void Open()
    {
        _target = LoadColourTarget((int)_canvas.X, (int)_canvas.Y);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The drawn canvas, stored upside down as render textures are.</summary>
    public Texture2D Canvas => _target.Texture;

    /// <summary>The last frame was drawn into the canvas, rather than found the same as the one before.</summary>
    public bool CanvasRedrawn => _frame.Changed;

    /// <summary>When the last frame's drawing began and ended, in seconds of the window's clock.</summary>
    public double DrawStartedAt { get; private set; }
    public double DrawEndedAt { get; private set; }

    public void BeginFrame(Color background)
    {
        DrawStartedAt = Raylib.GetTime();
        _frame.Begin(background);
    }

    public void FillRect(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius) =>
        _frame.Fill(centre, size, rotation, color, cornerRadius);

    public void DrawRectOutline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius) =>
        _frame.Outline(centre, size, thickness, color, cornerRadius);

    public void DrawText(string text, Vector2 anchor, float size, Color color, TextAlign align) =>
        _frame.Text(text, anchor, size, color, align);

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(_fonts.For(size), text, size, 0);

    public void EndFrame()
    {
        if (_frame.End())
        {
            Redraw();
        }
        DrawEndedAt = Raylib.GetTime();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    /// <summary>
    /// A render texture with a colour buffer only: the canvas is flat, and the depth buffer raylib's own
    /// render textures carry would take as much memory again and be cleared every frame for nothing.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || texture == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            throw new Hosting.StartupException("The canvas could not be made: the OpenGL driver refused its render texture.");
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private void Redraw()
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(_frame.Background.ToRaylib());
        // Colours blend as usual, but the canvas's own alpha composites "over" and so stays opaque: with the
        // default blending every translucent shape left the canvas part transparent, and the window showed
        // those parts darker than the canvas drawn (and saved as a screenshot).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var command in _frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Fill:
                    Fill(command.Centre, command.Size, command.Rotation, command.Color, command.CornerRadius);
                    break;
                case DrawKind.Outline:
                    Outline(command.Centre, command.Size, command.Thickness, command.Color, command.CornerRadius);
                    break;
                default:
                    Text(command.Text!, command.Centre, command.Size.Y, command.Color, command.Align);
                    break;
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void Fill(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius)
    {
        var c = ToTexture(centre);
        if (rotation == 0f)
        {
            var rect = new Rectangle(c.X - (size.X / 2f), c.Y - (size.Y / 2f), size.X, size.Y);
            Fill(rect, cornerRadius, color.ToRaylib());
            return;
        }
        // The canvas turns counter-clockwise with y up; the texture has y down, so the turn is negated.
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.X, c.Y, 0);
        Rlgl.Rotatef(-rotation, 0, 0, 1);
        Fill(new Rectangle(-size.X / 2f, -size.Y / 2f, size.X, size.Y), cornerRadius, color.ToRaylib());
        Rlgl.PopMatrix();
    }

    private void Outline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius)
    {
        var c = ToTexture(centre);
        var rect = new Rectangle(c.X - (size.X / 2f), c.Y - (size.Y / 2f), size.X, size.Y);
        if (cornerRadius > 0.5f)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(size, cornerRadius), Segments, thickness, color.ToRaylib());
        }
        else
        {
            Raylib.DrawRectangleLinesEx(rect, thickness, color.ToRaylib());
        }
    }

    private void Text(string text, Vector2 anchor, float size, Color color, TextAlign align)
    {
        var font = _fonts.For(size);
        var tint = color.ToRaylib();
        var a = ToTexture(anchor);
        var top = a.Y - (size / 2f);
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var line = end < 0 ? (start == 0 ? text : text[start..]) : text[start..end];
            var width = Raylib.MeasureTextEx(font, line, size, 0).X;
            var left = align switch
            {
                TextAlign.Left => a.X,
                TextAlign.Right => a.X - width,
                _ => a.X - (width / 2f),
            };
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(left), MathF.Round(top)), size, 0, tint);
            if (end < 0)
            {
                return;
            }
            start = end + 1;
            top += size * LineHeight;
        }
    }

    private Vector2 ToTexture(Vector2 point) =>
        new(point.X + (_canvas.X / 2f), (_canvas.Y / 2f) - point.Y);

    private static void Fill(Rectangle rect, float cornerRadius, Raylib_cs.Color color)
    {
        if (cornerRadius > 0.5f)
        {
            Raylib.DrawRectangleRounded(rect, Roundness(new Vector2(rect.Width, rect.Height), cornerRadius), Segments, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    /// <summary>raylib gives corners as a share of half the shorter side.</summary>
    private static float Roundness(Vector2 size, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);
}
