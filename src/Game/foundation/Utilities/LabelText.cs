using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Fills a screen's optional labels: a label that was not built is skipped.</summary>
public static class LabelText
{
    public static void SetText(Label? label, int value)
    {
        if (label is not null) label.Text = NumberText.Of(value);
    }

    public static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
