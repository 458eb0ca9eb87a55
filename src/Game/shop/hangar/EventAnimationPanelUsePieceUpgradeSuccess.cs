using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The star-up panel's show, driven by the events of the animator on the same object ("Event2Before",
/// "Event1Affter", "Event2Affter", "ActivePanelName", "ActiveButtonClose"): the after view replaces the before
/// view, its effect and its own animation start, the name panel comes with the animation of the star just reached,
/// and last the close button.
/// </summary>
public sealed class EventAnimationPanelUsePieceUpgradeSuccess : Component
{
    public Animator? m_AnimAfterUsePieceUpgrade;
    public SceneObject? m_GoBefore, m_GoAfter, m_GoEffectAffter, m_GoPanelName;
    public SceneObject? m_AnimStar2, m_AnimStar3, m_AnimStar4, m_AnimStar5;
    public SceneObject? m_ButtonClose;

    private Animator? source;
    private readonly Action<AnimatorEvent> onEvent;

    public EventAnimationPanelUsePieceUpgradeSuccess() => onEvent = OnEvent;

    protected override void OnEnable()
    {
        source = GetComponent<Animator>();
        source?.EventRaised.Add(onEvent);
    }

    protected override void OnDisable() => source?.EventRaised.Remove(onEvent);

    private void OnEvent(AnimatorEvent e)
    {
        switch (e.Name)
        {
            case nameof(Event2Before): Event2Before(); break;
            case nameof(Event1Affter): Event1Affter(); break;
            case nameof(Event2Affter): Event2Affter(); break;
            case nameof(ActivePanelName): ActivePanelName(); break;
            case nameof(ActiveButtonClose): ActiveButtonClose(); break;
            default: Engine.Log.Warning($"EventAnimationPanelUsePieceUpgradeSuccess on '{Object.Name}': no operation for the event '{e.Name}'."); break;
        }
    }

    public void Event2Before()
    {
        m_GoAfter?.SetActive(true);
        m_GoBefore?.SetActive(false);
    }

    public void Event1Affter() => m_GoEffectAffter?.SetActive(true);

    public void Event2Affter()
    {
        if (m_AnimAfterUsePieceUpgrade is not null) m_AnimAfterUsePieceUpgrade.Enabled = true;
    }

    /// <summary>The name panel, and the animation of the star the viewed aircraft's level has just reached.</summary>
    public void ActivePanelName()
    {
        m_GoPanelName?.SetActive(true);
        int plane = Shop.instance?.m_CurrentPlaneChoose ?? 0;
        var planes = GameController.instance?.m_DataUser.m_ListDataPlane;
        if (planes is null || plane < 1 || plane > planes.Count) return;
        SceneObject?[] stars = [m_AnimStar2, m_AnimStar3, m_AnimStar4, m_AnimStar5];
        int star = planes[plane - 1].m_Level switch { 11 => 0, 21 => 1, 31 => 2, 41 => 3, _ => -1 };
        if (star < 0) return;
        for (int i = 0; i < stars.Length; i++) stars[i]?.SetActive(i == star);
    }

    public void ActiveButtonClose() => m_ButtonClose?.SetActive(true);
}
