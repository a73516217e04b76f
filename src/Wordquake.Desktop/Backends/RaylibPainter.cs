using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Backends;
using Color = Wordquake.Platform.Backends.Color;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Draws a recorded frame's commands (the canvas, y up from its centre) straight into the window, scaled and
/// centred by a <see cref="Letterbox"/>, or at the canvas's own size, a strip at a time, for a screenshot; the
/// recording, and whether a frame is drawn at all, is the <see cref="RecordingRenderer"/>'s. Drawing into the
/// window at its own size, rather than into a canvas-sized texture that is then scaled, keeps no texture of the
/// canvas in memory, draws text from the atlas nearest the size it is seen at, and paints each window pixel once.
/// </summary>
internal sealed class RaylibPainter(FontSet fonts, Vector2 canvas) : ITextMeasure
{
    private const float LineHeight = 1.2f;

    // How far a rounded corner's straight segments may stray inside its arc, in window pixels.
    private const float CornerError = 0.25f;

    // A screenshot's strip: 64 rows of a 720-pixel canvas are 180 KB, where the whole canvas is 3.5 MB.
    private const int CaptureStripRows = 64;

    // The target's pixels the frame may reach, right and bottom exclusive: the window, the canvas's part of it
    // inside the scissor that keeps the bars beside it black, or a screenshot's strip of the canvas; and the
    // first of those rows in the target itself (a strip's texture holds only its own rows).
    private PixelBox _clip;
    private bool _clipped;
    private int _firstRow;

    /// <summary>The canvas's own size, a screenshot's.</summary>
    public Vector2 Canvas => canvas;

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(fonts.For(size), text, size, 0);

    /// <summary>
    /// Draws a frame into the window between raylib's BeginDrawing and EndDrawing: the bars beside the canvas
    /// black, the canvas's own area in its background colour, and nothing drawn spilling into the bars.
    /// </summary>
    public void DrawInto(DrawList frame, Letterbox box, int windowWidth, int windowHeight)
    {
        var window = new PixelBox(0, 0, windowWidth, windowHeight);
        var area = CanvasArea(box, windowWidth, windowHeight);
        if (area == window)
        {
            (_clip, _clipped, _firstRow) = (window, false, 0);
            DrawCommands(frame, box);
            return;
        }
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        (_clip, _clipped, _firstRow) = (area, true, 0);
        Raylib.BeginScissorMode(_clip.Left, _clip.Top, _clip.Width, _clip.Height);
        DrawCommands(frame, box);
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Draws only the given boxes of a frame into a window that holds the frame before it, each inside a scissor
    /// of its own, with the calls that reach it; what lies outside the boxes is left as it is. The boxes lie
    /// inside the <see cref="CanvasArea"/>, so the bars beside the canvas stay black.
    /// </summary>
    public void DrawParts(DrawList frame, Letterbox box, IReadOnlyList<PixelBox> parts)
    {
        foreach (var part in parts)
        {
            (_clip, _clipped, _firstRow) = (part, true, 0);
            Raylib.BeginScissorMode(part.Left, part.Top, part.Width, part.Height);
            DrawCommands(frame, box, culled: true);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The window's pixels the canvas covers: all of them, or those between the bars.</summary>
    public static PixelBox CanvasArea(Letterbox box, int windowWidth, int windowHeight) =>
        new PixelBox((int)MathF.Round(box.X), (int)MathF.Round(box.Y), (int)MathF.Round(box.X + box.Width), (int)MathF.Round(box.Y + box.Height))
            .Within(new PixelBox(0, 0, windowWidth, windowHeight));

    /// <summary>
    /// The window pixels a call may touch at this fit: its rectangle (turned, the circle around it), its line, or
    /// its text's lines as measured, with room for what a glyph draws beyond its advance.
    /// </summary>
    public PixelBox Reach(DrawCommand command, Letterbox box)
    {
        var c = box.ToWindow(command.Centre);
        var scale = box.Scale;
        switch (command.Kind)
        {
            case DrawKind.Line:
                var to = box.ToWindow(command.Size);
                var half = command.Thickness * scale;
                return PixelBox.Around(MathF.Min(c.X, to.X) - half, MathF.Min(c.Y, to.Y) - half, MathF.Max(c.X, to.X) + half, MathF.Max(c.Y, to.Y) + half);
            case DrawKind.Text:
                var size = command.Size.Y * scale;
                var (width, lines) = TextExtent(command.Text!, size);
                var left = command.Align switch
                {
                    TextAlign.Left => c.X,
                    TextAlign.Right => c.X - width,
                    _ => c.X - (width / 2f),
                };
                var spill = 2f + (size / 4f);
                var top = c.Y - (size / 2f);
                return PixelBox.Around(left - spill, top - spill, left + width + spill, top + (size * (1f + (LineHeight * (lines - 1)))) + spill);
            default:
                var extent = command.Size * scale / 2f;
                if (command.Rotation != 0f)
                {
                    extent = new Vector2(extent.Length());
                }
                extent += new Vector2(command.Kind == DrawKind.Outline ? command.Thickness * scale : 0f);
                return PixelBox.Around(c.X - extent.X, c.Y - extent.Y, c.X + extent.X, c.Y + extent.Y);
        }
    }

    /// <summary>
    /// A frame at the canvas's own size, handed to <paramref name="row"/> a row of RGBA pixels at a time, top row
    /// first. The canvas is drawn a strip of rows at a time into a texture of that strip, so neither the texture
    /// nor the pixels read back ever hold the whole picture; each strip is the whole canvas's viewport moved by
    /// whole rows, so every pixel comes out as it would in one canvas-sized texture. False when the driver gives
    /// no texture to draw in (before any row) or no pixels back from one (part way).
    /// </summary>
    public bool CaptureCanvas(DrawList frame, Action<ReadOnlySpan<byte>> row)
    {
        var width = (int)canvas.X;
        var height = (int)canvas.Y;
        var strip = Math.Min(CaptureStripRows, height);
        if (LoadColourTarget(width, strip) is not { } target)
        {
            return false;
        }
        try
        {
            var box = Letterbox.Fit(canvas, width, height);
            for (var top = 0; top < height; top += strip)
            {
                Raylib.BeginTextureMode(target);
                // OpenGL counts rows from the bottom: the strip's texture holds the canvas's rows top to top + strip.
                Rlgl.Viewport(0, top + strip - height, width, height);
                Rlgl.MatrixMode(MatrixMode.Projection);
                Rlgl.LoadIdentity();
                Rlgl.Ortho(0, width, height, 0, 0, 1);
                Rlgl.MatrixMode(MatrixMode.ModelView);
                (_clip, _clipped, _firstRow) = (new PixelBox(0, top, width, top + strip), false, top);
                DrawCommands(frame, box);
                Raylib.EndTextureMode();
                if (!HandRows(target.Texture, Math.Min(strip, height - top), row))
                {
                    return false;
                }
            }
            return true;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The strip's first <paramref name="rows"/> rows, top first (OpenGL reads them bottom first); false when the driver gives no pixels.</summary>
    private static unsafe bool HandRows(Texture2D strip, int rows, Action<ReadOnlySpan<byte>> row)
    {
        var image = Raylib.LoadImageFromTexture(strip);
        if (image.Data == null)
        {
            return false;
        }
        try
        {
            var stride = strip.Width * 4;
            var pixels = new ReadOnlySpan<byte>(image.Data, stride * strip.Height);
            for (var r = 0; r < rows; r++)
            {
                row(pixels.Slice((strip.Height - 1 - r) * stride, stride));
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A render texture with a colour buffer only: the canvas is flat, and the depth buffer raylib's own
    /// render textures carry would take as much memory again for nothing.
    /// </summary>
    private static unsafe RenderTexture2D? LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer != 0 && texture != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                return new RenderTexture2D
                {
                    Id = framebuffer,
                    Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                };
            }
        }
        if (texture != 0)
        {
            Rlgl.UnloadTexture(texture);
        }
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }
        return null;
    }

    private void DrawCommands(DrawList frame, Letterbox box, bool culled = false)
    {
        // Colours blend as usual, but the target's own alpha composites "over" and so stays opaque: with the
        // default blending every translucent shape left its part of a screenshot transparent.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var scale = box.Scale;
        var commands = frame.Commands;
        foreach (var command in commands[PaintGround(frame, box)..])
        {
            if (culled && !Reach(command, box).Meets(_clip))
            {
                continue;
            }
            switch (command.Kind)
            {
                case DrawKind.Fill when IsOpaqueRectangle(command):
                    // The pixels drawing it would set, set by a clear.
                    ClearPixels(Pixels(box, command), command.Color.ToRaylib());
                    break;
                case DrawKind.Fill:
                    Fill(box, command.Centre, command.Size * scale, command.Rotation, command.Color, command.CornerRadius * scale);
                    break;
                case DrawKind.Outline:
                    Outline(box, command.Centre, command.Size * scale, command.Thickness * scale, command.Color, command.CornerRadius * scale);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(box.ToWindow(command.Centre), box.ToWindow(command.Size), command.Thickness * scale, command.Color.ToRaylib());
                    break;
                default:
                    Text(box, command.Text!, command.Centre, command.Size.Y * scale, command.Color, command.Align);
                    break;
            }
        }
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Sets the frame's area to its background. A frame that opens with an opaque rectangle over most of the
    /// canvas (a play field) has the area cleared to that rectangle's colour and the background set only in the
    /// bands around it: clearing a whole target costs a software driver next to nothing, while every pixel of a
    /// part of one is shaded. Returns how many of the frame's commands it has drawn so.
    /// </summary>
    private int PaintGround(DrawList frame, Letterbox box)
    {
        var background = frame.Background.ToRaylib();
        if (frame.Commands is [var first, ..] && IsOpaqueRectangle(first))
        {
            var field = Pixels(box, first).Within(_clip);
            if (2L * field.Area > _clip.Area)
            {
                ClearPixels(_clip, first.Color.ToRaylib());
                ClearPixels(_clip with { Bottom = field.Top }, background);
                ClearPixels(_clip with { Top = field.Bottom }, background);
                ClearPixels(field with { Left = _clip.Left, Right = field.Left }, background);
                ClearPixels(field with { Left = field.Right, Right = _clip.Right }, background);
                return 1;
            }
        }
        ClearPixels(_clip, background);
        return 0;
    }

    // A corner radius under half a unit is drawn square.
    private static bool IsOpaqueRectangle(in DrawCommand command) =>
        command is { Kind: DrawKind.Fill, Rotation: 0f } && command.Color.A >= 1f && command.CornerRadius <= 0.5f;

    private static PixelBox Pixels(Letterbox box, in DrawCommand rectangle) =>
        PixelBox.Covered(box.ToWindow(rectangle.Centre), rectangle.Size * box.Scale);

    /// <summary>
    /// Sets a box of pixels to a colour with a clear, which neither shades nor blends: a clear of the whole
    /// drawing area as it stands, a part of it inside a scissor of its own (and the area's own scissor, or none,
    /// put back).
    /// </summary>
    private void ClearPixels(PixelBox pixels, Raylib_cs.Color color)
    {
        pixels = pixels.Within(_clip);
        if (pixels.Area == 0)
        {
            return;
        }
        if (pixels == _clip)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Raylib.BeginScissorMode(pixels.Left, pixels.Top - _firstRow, pixels.Width, pixels.Height);
        Raylib.ClearBackground(color);
        if (_clipped)
        {
            Raylib.BeginScissorMode(_clip.Left, _clip.Top, _clip.Width, _clip.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static void Fill(Letterbox box, Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius)
    {
        var c = box.ToWindow(centre);
        if (rotation == 0f)
        {
            var rect = new Rectangle(c.X - (size.X / 2f), c.Y - (size.Y / 2f), size.X, size.Y);
            Fill(rect, cornerRadius, color.ToRaylib());
            return;
        }
        // The canvas turns counter-clockwise with y up; the window has y down, so the turn is negated.
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.X, c.Y, 0);
        Rlgl.Rotatef(-rotation, 0, 0, 1);
        Fill(new Rectangle(-size.X / 2f, -size.Y / 2f, size.X, size.Y), cornerRadius, color.ToRaylib());
        Rlgl.PopMatrix();
    }

    private static void Outline(Letterbox box, Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius)
    {
        var c = box.ToWindow(centre);
        var rect = new Rectangle(c.X - (size.X / 2f), c.Y - (size.Y / 2f), size.X, size.Y);
        if (cornerRadius > 0.5f)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(size, cornerRadius), Segments(cornerRadius), thickness, color.ToRaylib());
        }
        else
        {
            Raylib.DrawRectangleLinesEx(rect, thickness, color.ToRaylib());
        }
    }

    /// <summary>A text's widest line and its number of lines, at a size in window pixels.</summary>
    private (float Width, int Lines) TextExtent(string text, float size)
    {
        if (!text.Contains('\n'))
        {
            return (MeasureText(text, size).X, 1);
        }
        var lines = text.Split('\n');
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, MeasureText(line, size).X);
        }
        return (widest, lines.Length);
    }

    private void Text(Letterbox box, string text, Vector2 anchor, float size, Color color, TextAlign align)
    {
        var font = fonts.For(size);
        var tint = color.ToRaylib();
        var a = box.ToWindow(anchor);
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

    private static void Fill(Rectangle rect, float cornerRadius, Raylib_cs.Color color)
    {
        if (cornerRadius > 0.5f)
        {
            Raylib.DrawRectangleRounded(rect, Roundness(new Vector2(rect.Width, rect.Height), cornerRadius), Segments(cornerRadius), color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    /// <summary>
    /// Straight segments enough for a quarter circle of this radius (in window pixels) to stray from its arc by
    /// no more than <see cref="CornerError"/>: a tile's corner needs 5, not the 12 a large one does, and every
    /// segment is a triangle a software driver sets up. raylib picks its own count below 4.
    /// </summary>
    private static int Segments(float radius)
    {
        var step = 2f * MathF.Acos(1f - MathF.Min(1f, CornerError / MathF.Max(radius, CornerError)));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 4, 12);
    }

    /// <summary>raylib gives corners as a share of half the shorter side.</summary>
    private static float Roundness(Vector2 size, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);
}
