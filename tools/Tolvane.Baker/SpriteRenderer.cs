/*
 * Turns a sprite description into a premultiplied RGBA bitmap. Render clears the canvas, paints
 * the background and then the layers in the order AllLayers yields them, so a later layer covers
 * an earlier one. DrawLayer builds a matrix and a paint for each icon, taking its colour changes
 * from ColorFilterFor. Positions, strokes and shadows are given as fractions of the sprite's size,
 * so a look keeps its proportions at another size.
 */
using SkiaSharp;

namespace Tolvane.Baker;

/// <summary>Draws one <see cref="SpriteLook"/> into a new bitmap: the background shape, then each icon layer.</summary>
public sealed class SpriteRenderer(IconLibrary icons)
{
    /// <summary>
    /// The caller owns the returned bitmap and disposes it; the canvas is released here.
    /// </summary>
    public SKBitmap Render(SpriteLook look)
    {
        var w = look.Size;
        var h = look.PixelHeight;
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawBackground(canvas, look, w, h);

        // The padding is a fraction taken off both sides: 0.1 on a width of 200 leaves a box 160
        // wide.
        var pad = look.EffectivePadding;
        var boxW = w * (1 - 2 * pad);
        var boxH = h * (1 - 2 * pad);
        foreach (var layer in look.AllLayers())
            DrawLayer(canvas, layer, look.Shadow, w, h, boxW, boxH);
        canvas.Flush();
        return bitmap;
    }

    private void DrawLayer(SKCanvas canvas, IconLayer layer, bool shadow, int w, int h, float boxW, float boxH)
    {
        var icon = icons.Get(layer.Icon);
        // The smaller ratio keeps the icon's proportions and fits it in the box: 200 x 100 in an
        // 80 x 80 box gives 0.4, so 80 x 40. The layer's own scale may then take it past the box.
        var scale = Math.Min(boxW / icon.Width, boxH / icon.Height) * layer.Scale;
        // The icon's centre goes to the origin first, so that the flip, scale and rotation turn
        // about it; the last translation puts it on the sprite. With w = 100, X = 0.25 lands the
        // centre at 75.
        var matrix = SKMatrix.CreateTranslation(-icon.Width / 2, -icon.Height / 2);
        // Two flips cancel out, so the mirror is needed just when one of them is set.
        if (layer.FlipX != icon.FlipX)
            matrix = matrix.PostConcat(SKMatrix.CreateScale(-1, 1));
        matrix = matrix
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateRotationDegrees(layer.Rotate))
            .PostConcat(SKMatrix.CreateTranslation(w / 2f + layer.X * w, h / 2f + layer.Y * h));

        using var paint = new SKPaint { IsAntialias = true };
        paint.ColorFilter = ColorFilterFor(layer);
        if (shadow)
            paint.ImageFilter = SKImageFilter.CreateDropShadow(0, w * 0.025f, w * 0.02f, w * 0.02f, new SKColor(0, 0, 0, 110));
        canvas.DrawPicture(icon.Picture, in matrix, paint);
    }

    /// <summary>
    /// Builds the chain in a fixed order: saturation, hue, tint, alpha. The order shows: saturation
    /// 0 with a tint gives a tinted grey, whereas tinting first would lose the colour. Neutral
    /// values add no step, and null means the icon is drawn unchanged.
    /// </summary>
    private static SKColorFilter? ColorFilterFor(IconLayer layer)
    {
        SKColorFilter? filter = null;
        if (Math.Abs(layer.Saturation - 1) > 1e-4)
            filter = Compose(filter, SKColorFilter.CreateColorMatrix(ColorMatrices.Saturation(layer.Saturation)));
        if (Math.Abs(layer.Hue) > 1e-4)
            filter = Compose(filter, SKColorFilter.CreateColorMatrix(ColorMatrices.HueRotation(layer.Hue)));
        if (layer.Tint is not null)
            filter = Compose(filter, SKColorFilter.CreateBlendMode(Colors.Parse(layer.Tint), SKBlendMode.Modulate));
        if (layer.Alpha < 1)
            filter = Compose(filter, SKColorFilter.CreateColorMatrix(ColorMatrices.Alpha(layer.Alpha)));
        return filter;
    }

    /// <summary>
    /// CreateCompose takes the outer filter first and runs the inner one before it, hence the
    /// swapped arguments.
    /// </summary>
    private static SKColorFilter Compose(SKColorFilter? first, SKColorFilter then) =>
        first is null ? then : SKColorFilter.CreateCompose(then, first);

    private static void DrawBackground(SKCanvas canvas, SpriteLook look, int w, int h)
    {
        if (look.Bg == "none")
            return;
        var top = Colors.Parse(look.BgColor ?? "#FF4A5A7A");
        var bottom = look.BgColor2 is null ? Colors.Shade(top, 0.72f) : Colors.Parse(look.BgColor2);
        var border = look.Border is null ? Colors.Shade(top, 0.5f) : Colors.Parse(look.Border);
        var stroke = look.BorderWidth * w;
        // A stroke is centred on its path, so half of it is inset: a stroke of 4 on a width of 100
        // runs the path from 2 to 98 and the border from 0 to 100.
        var rect = new SKRect(stroke / 2, stroke / 2, w - stroke / 2, h - stroke / 2);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top, bottom], SKShaderTileMode.Clamp);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = border };
        if (look.Bg == "circle")
        {
            canvas.DrawOval(rect, fill);
            // Skia draws a stroke of width 0 as a hairline, so a look without a border has to skip
            // the call.
            if (stroke > 0)
                canvas.DrawOval(rect, line);
        }
        else
        {
            var radius = look.Radius * w;
            canvas.DrawRoundRect(rect, radius, radius, fill);
            if (stroke > 0)
                canvas.DrawRoundRect(rect, radius, radius, line);
        }
    }
}
