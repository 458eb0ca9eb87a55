/*
 * Formats one wave placement as text and switches the entry's selection mark. The entry keeps the
 * object given to SetData, so UpdateText can redraw it after its values were edited.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>One entry of the wave's placement list: the definition id and delay.</summary>
public sealed class BugInWaveSelectElement : Component
{
    public Button? SelectButton;
    public Label? Text;
    public int Index;
    public Image? Indicator;

    private BugInWave? _bugInWave;

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 reads "Time Delay: 1.5" under any
    /// system language.
    /// </summary>
    public static string Describe(BugInWave b) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Id: {0}\nTime Delay: {1}", b.BugId, b.TimeDelay);

    public void SetData(BugInWave bugInWave)
    {
        _bugInWave = bugInWave;
        UpdateText();
    }

    public void UpdateText()
    {
        if (_bugInWave is not null && Text is not null) Text.Text = Describe(_bugInWave);
    }

    public void SetIndicator(bool value)
    {
        if (Indicator is not null) Indicator.Enabled = value;
    }
}
