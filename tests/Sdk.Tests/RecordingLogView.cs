/*
 * Implements the console's view interface by storing what each call passes in, so tests can read
 * the model's output without building any UI.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests;

/// <summary>A console view that keeps what the model told it.</summary>
internal sealed class RecordingLogView : IDebugLogView
{
    public string Text = "";
    public bool Visible = true;
    public int FilterButtons;
    /// <summary>
    /// Keyed by button index: a later tint replaces the earlier one, and an index that was never
    /// tinted is absent.
    /// </summary>
    public readonly Dictionary<int, Color> Tints = new();
    public bool Released;

    public void SetText(string richText) => Text = richText;

    public void SetVisible(bool visible) => Visible = visible;

    public void SetFilterButtons(int count) => FilterButtons = count;

    public void SetFilterTint(int index, Color tint) => Tints[index] = tint;

    public void Release() => Released = true;
}
