using SkiaSharp;
using Svg.Skia;

namespace Swarmbreaker.Desktop;

/// <summary>What is kept of a picture while its pixels, premultiplied RGBA rows, are still in the drawing library's memory.</summary>
internal delegate T PixelsRead<out T>(ReadOnlySpan<byte> pixels);

/// <summary>Renders an SVG file to premultiplied RGBA pixels at a given size.</summary>
internal static class SvgRasterizer
{
    /// <summary>Renders the picture and hands its pixels to <paramref name="read"/>, which keeps what it needs: they are gone once it returns.</summary>
    public static T? Render<T>(string path, int width, int height, PixelsRead<T> read, out string? problem)
        where T : class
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
            return read(bitmap.GetPixelSpan());
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }
}
