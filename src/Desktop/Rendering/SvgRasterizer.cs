using SkiaSharp;
using Svg.Skia;

namespace Swarmbreaker.Desktop;

/// <summary>Renders an SVG file to premultiplied RGBA pixels at a given size.</summary>
internal static class SvgRasterizer
{
    public static byte[]? Render(string path, int width, int height, out string? problem)
    {
        problem = null;
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path);
            if (picture is null)
            {
                problem = "the SVG has nothing to draw";
                return null;
            }
            var cull = picture.CullRect;
            if (cull.Width <= 0 || cull.Height <= 0)
            {
                problem = "the SVG has no size";
                return null;
            }
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            return bitmap.Bytes;
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }
}
