using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The screen requests of a mission kept in order, for scenes without the screens and for tests; a test can react
/// to <see cref="OnShow"/>.
/// </summary>
public sealed class RecordedScreens : IMissionScreens
{
    public List<(Popups Popup, bool Instant)> Shown { get; } = new();

    public Popups? Last => Shown.Count == 0 ? null : Shown[^1].Popup;

    public int EndlessShowOnceMarks { get; private set; }

    public int GemDialogs { get; private set; }

    public int X3CoinRewards { get; private set; }

    public int BoosterRewards { get; private set; }

    public int FreeBoxes { get; private set; }

    public DifficultyMode? LastDifficulty { get; private set; }

    /// <summary>Called after each request is kept.</summary>
    public Action<Popups, bool>? OnShow { get; set; }

    public void ShowPopup(Popups popup, bool instant)
    {
        Shown.Add((popup, instant));
        OnShow?.Invoke(popup, instant);
    }

    public void MarkEndlessGameOverShowOnce() => EndlessShowOnceMarks++;

    public void ShowDialogShopGem() => GemDialogs++;

    public void OnRewardX3Coin() => X3CoinRewards++;

    public void SetRewardBooster() => BoosterRewards++;

    public void OpenFreeBox() => FreeBoxes++;

    public void OnDifficultyModeChanged(DifficultyMode mode) => LastDifficulty = mode;

    public int Count(Popups popup)
    {
        int n = 0;
        foreach (var (p, _) in Shown) if (p == popup) n++;
        return n;
    }
}
