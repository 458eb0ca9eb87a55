using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Shows the SDK console's lines in a rich-text <see cref="TextRenderer"/>: the type tags keep their colours. It has
/// no filter buttons; a UI panel view adds them.
/// </summary>
public sealed class TextRendererLogView : IDebugLogView
{
    private readonly TextRenderer renderer;

    public TextRendererLogView(TextRenderer renderer)
    {
        this.renderer = renderer;
        renderer.RichText = true;
    }

    public void SetText(string richText)
    {
        if (!renderer.IsDestroyed) renderer.Text = richText;
    }

    public void SetVisible(bool visible)
    {
        if (!renderer.IsDestroyed) renderer.Enabled = visible;
    }

    public void SetFilterButtons(int count)
    {
    }

    public void SetFilterTint(int index, Color tint)
    {
    }

    public void Release()
    {
        if (!renderer.IsDestroyed) renderer.Text = "";
    }
}
