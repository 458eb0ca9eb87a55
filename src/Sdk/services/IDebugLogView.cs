using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// What the on-screen SDK console needs from the drawing layer: a rich-text label, a row of filter buttons and a
/// visibility switch. The console model drives it; a host adapts its UI toolkit to it.
/// </summary>
public interface IDebugLogView
{
    /// <summary>The visible lines, oldest first, each starting with its coloured type tag.</summary>
    void SetText(string richText);

    void SetVisible(bool visible);

    /// <summary>Shows the first <paramref name="count"/> filter buttons and hides any others.</summary>
    void SetFilterButtons(int count);

    void SetFilterTint(int index, Color tint);

    /// <summary>The console is gone: drop whatever the view holds.</summary>
    void Release();
}
