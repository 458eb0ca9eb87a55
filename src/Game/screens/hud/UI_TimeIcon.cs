using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Screens;

/// <summary>One countdown icon: a picture and a fill that empties in game time, so it stands still while the game does.</summary>
public sealed class UI_TimeIcon : Component
{
    public Image? ImgTimeCountDown;
    public Image? ImgIcon;
    public bool IsDone;
    public Routine? countDown;
    public UI_TimeIconController.IconType Type = UI_TimeIconController.IconType.Shield;

    public void SetTimeCountDown(UI_TimeIconController.IconType type, string? sprite, float time)
    {
        Type = type;
        IsDone = false;
        Object.SetActive(true);
        if (ImgIcon is not null) ImgIcon.SpriteName = sprite;
        if (ImgTimeCountDown is not null) ImgTimeCountDown.FillAmount = 1f;
        Transform.SetAsLastSibling();
        if (Object.ActiveInHierarchy)
        {
            countDown = StartRoutine(IESetTimeCountDown(time));
            return;
        }
        // With the whole HUD hidden (no mission screen shown) there is nothing to report.
        string line = Object.Name + ": Don't know why this is inactive " + (Object.ActiveSelf ? "True" : "False");
        if (GetComponentInParent<UI_InGame>() is { Object.ActiveInHierarchy: false }) Engine.Log.Info(line);
        else Engine.Log.Error(line);
        // A full icon with no countdown would stay on the HUD for good: it is put away as run out instead.
        Object.SetActive(false);
        IsDone = true;
    }

    public void ResetIcon()
    {
        StopAllRoutines();
        countDown = null;
    }

    private IEnumerator<object?> IESetTimeCountDown(float time)
    {
        float t = 0f;
        while (t < time)
        {
            t += Engine.Time.DeltaTime;
            if (ImgTimeCountDown is not null) ImgTimeCountDown.FillAmount = Math.Clamp(1f - t / time, 0f, 1f);
            yield return null;
        }
        Object.SetActive(false);
        IsDone = true;
    }
}
