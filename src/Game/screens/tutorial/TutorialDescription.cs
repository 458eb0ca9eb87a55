using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The tutorial's script, read from data: steps of actions, run in order; the index of the current step is stored
/// ("TutorialStep"), so the script continues across runs.
/// </summary>
[SparseData]
public sealed class TutorialDescription : ITutorialScript
{
    public const string AssetPath = "TutorialDescription";
    public const string StepKey = "TutorialStep";

    [DataRequired]
    public TutorialStep[] TutorialSteps = [];

    private TutorialStep? _current;
    private GameController? controller;

    /// <summary>The stored step index, kept within the script: 0 to the number of steps (the script's end).</summary>
    /// <remarks>Not data: a script file naming it would move the stored step as it is read.</remarks>
    [System.Text.Json.Serialization.JsonIgnore]
    public int CurrentStep
    {
        get
        {
            var prefs = Prefs;
            if (prefs is null) return 0;
            int stored = prefs.GetInt(StepKey, 0);
            int clamped = Math.Clamp(stored, 0, TutorialSteps.Length);
            if (clamped != stored)
            {
                prefs.ReportOnce(StepKey, $"step {stored} is outside the {TutorialSteps.Length} steps of {AssetPath}; {clamped} is used.");
                prefs.SetInt(StepKey, clamped);
                prefs.Save();
            }
            return clamped;
        }
        set
        {
            if (Prefs is not { } prefs) return;
            prefs.SetInt(StepKey, value);
            prefs.Save();
        }
    }

    public TutorialStep? Current => _current;

    private static PreferenceStore? Prefs => GameEngine.Current?.Preferences;

    /// <summary>Reads the script; a broken or missing file is logged with its member and no tutorial runs.</summary>
    public static TutorialDescription Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        if (text is null)
        {
            log.Error($"{AssetPath}: no tutorial script; no tutorial runs.");
            return new TutorialDescription();
        }
        var script = GameJson.TryRead<TutorialDescription>(text, AssetPath, log) ?? new TutorialDescription();
        script.TutorialSteps ??= [];
        var kept = new List<TutorialStep>(script.TutorialSteps.Length);
        foreach (var step in script.TutorialSteps)
        {
            if (step is null) continue;
            step.TutorialActions = Array.FindAll(step.TutorialActions ?? [], a => a is not null);
            step.ResetCondition ??= new();
            step.FinishCondition ??= new();
            kept.Add(step);
        }
        script.TutorialSteps = kept.ToArray();
        return script;
    }

    public void Bind(GameController gc) => controller = gc;

    public bool IsUseBooster() => _current?.GetAction() is { TutorialType: TutorialType.UseBooster };

    public void CheckTut()
    {
        if (Controller is not { } gc) return;
        StartAction(gc);
        if (_current is { } step && step.ResetCondition.Valid(gc))
        {
            step.CurrentAction = 0;
            if (UITutorialManager.Instance is { } manager) manager.CurrentTarget = null;
            StartAction(gc);
        }
    }

    public void FinishAction()
    {
        if (Controller is not { } gc || _current is not { } step) return;
        step.CurrentAction += 1;
        StartAction(gc);
    }

    public TutorialStep? GetTutorialStep()
    {
        int n = CurrentStep;
        return n < TutorialSteps.Length ? TutorialSteps[n] : null;
    }

    public void StartAction(GameController gc)
    {
        while (true)
        {
            var s = GetTutorialStep();
            if (!ReferenceEquals(s, _current))
            {
                _current = s;
                if (s is null) return;
                s.CurrentAction = 0;
            }
            else if (s is null)
            {
                return;
            }
            s.StartAction(gc);
            if (s.CurrentAction < s.TutorialActions.Length) return;
            CurrentStep = CurrentStep + 1;
        }
    }

    private GameController? Controller => controller is { IsDestroyed: false } c ? c : GameController.instance;
}
