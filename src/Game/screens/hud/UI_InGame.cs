/*
 * Turns mission events into changes on the HUD's labels, icons and overlays, passing booster and
 * countdown calls on to two child controllers. Nearly all references are optional, and a missing
 * one makes its call do nothing or return a neutral value. Animations are tweens tagged with the
 * object they move, so a repeated event kills the running one before starting afresh. StartPlay
 * puts the bar, the notice and the shop panel in their opening state; ResetEffect, ResetBoosters
 * and ResetTimeIcons clear the rest separately.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The in-mission HUD: lives, wave title and timer, coins, the hit flash and freeze overlay, the mission-time
/// notice, the booster slots, the countdown icons and the in-mission booster shop. The mission drives it.
/// </summary>
public sealed class UI_InGame : Component, IMissionHud, IPlaneHud
{
    public const float WavePopSeconds = 0.45f;
    public const float BloodSeconds = 0.35f;

    public UI_TimeIconController? UI_TimeIconController;
    public UI_BoosterController? UI_BoosterController;
    public List<SceneObject> m_ListImageHp = new();
    public Label? m_LabelWave;
    public Label? m_LabelGold;
    public SceneObject? m_EffectTextWave;
    public Image? effectBlood;
    public Image? m_EffectFreeze;
    public RectTransform? m_TransformCoinUI;
    public SceneObject? m_EffectEatGold;
    public Label? m_LableTimeWave;
    public SceneObject? m_TopBarInGame;
    public RectTransform? m_RTNotificationTimeEnd;
    public Label? m_LableTimeEnd;
    public Button? BtnShopBooster;
    public SceneObject? m_PanelShopBooster;

    /// <summary>The bottom row of booster slots and the booster shop, above the banner.</summary>
    public RectTransform? m_BottomRow;

    /// <summary>
    /// Built once in the constructor and reused for each delayed call, so picking up many coins
    /// does not allocate a new delegate each time.
    /// </summary>
    private readonly Action hideEatGold;
    private string timeWave = "";

    public UI_InGame() => hideEatGold = HideEatGold;

    /// <summary>The mission controller's HUD, when it is this one.</summary>
    public static UI_InGame? Instance => GameController.instance?.UI_InGame as UI_InGame;

    protected override void Awake()
    {
        UI_BoosterController?.ResetAll();
        BtnShopBooster?.OnClick.Add(OnShopBoosterInGame);
    }

    protected override void OnDestroy() => BtnShopBooster?.OnClick.Remove(OnShopBoosterInGame);

    public string LableTimeWave
    {
        get => timeWave;
        set
        {
            timeWave = value;
            if (m_LableTimeWave is not null) m_LableTimeWave.Text = value;
        }
    }

    /// <summary>
    /// Where the coin counter lies in world space, worked out on each read from its current screen
    /// rectangle; without a counter it is the world origin.
    /// </summary>
    public Vector2 CoinCounterPosition =>
        m_TransformCoinUI is { } rect ? Engine.Rendering.ScreenToWorld(Engine.Ui.ScreenRect(rect).Center) : Vector2.Zero;

    public void StartPlay()
    {
        m_TopBarInGame?.SetActive(true);
        if (m_RTNotificationTimeEnd is { } rt)
        {
            // Killed before the position is written, since a notice still sliding would overwrite
            // it on its next step.
            Engine.Tweens.Kill(rt);
            rt.AnchoredPosition = new Vector2(0f, 200f);
            rt.Object.SetActive(false);
        }
        m_PanelShopBooster?.SetActive(false);
    }

    /// <summary>
    /// Works out the world rectangle between the top bar and the bottom row, over the full screen
    /// width. On false the area is left at its default, so callers must check the result before
    /// using it.
    /// </summary>
    public bool TryGetFlyArea(out Rect area)
    {
        area = default;
        if (m_TopBarInGame?.GetComponent<RectTransform>() is not { } top || m_BottomRow is not { } bottom) return false;
        // Screen y grows downwards: the top bar's lower edge and the bottom row's upper edge.
        float upper = Engine.Ui.ScreenRect(top).YMax, lower = Engine.Ui.ScreenRect(bottom).YMin;
        // The two bars touch or overlap, so there is no height left to fly in.
        if (lower <= upper) return false;
        var rendering = Engine.Rendering;
        var a = rendering.ScreenToWorld(new Vector2(0f, lower));
        var b = rendering.ScreenToWorld(new Vector2(rendering.ScreenSize.X, upper));
        // The two points are opposite corners, but which has the smaller y depends on the world's
        // axis direction. Taking the minimum as origin and the absolute difference as size gives a
        // valid rectangle either way.
        area = new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
        return true;
    }

    public void UpdateHp(int hp)
    {
        // Icon i is lit while i is below hp: with three icons and hp 2, the first two show and the
        // third is hidden. Zero or less hides them all, and a surplus over the icon count is
        // ignored.
        for (int i = 0; i < m_ListImageHp.Count; i++) m_ListImageHp[i].SetActive(i < hp);
    }

    public void SetLableWave(int wave, int maxWave)
    {
        // Switched off here and on again below, so that components on it which react to being
        // enabled do so for each new wave.
        m_EffectTextWave?.SetActive(false);
        if (m_LabelWave is not null) m_LabelWave.Text = WaveText(wave, maxWave);
        if (m_EffectTextWave is { } o)
        {
            o.SetActive(true);
            Engine.Tweens.Kill(o.Transform);
            o.Transform.LocalScale = new Vector2(1.6f, 1.6f);
            // Shrinks from 1.6 to 1 over WavePopSeconds; OutBack dips slightly under 1 before
            // settling.
            Engine.Tweens.To(() => o.Transform.LocalScale, v => o.Transform.LocalScale = v, Vector2.One, WavePopSeconds)
                .SetEase(Ease.OutBack).SetTarget(o.Transform);
        }
    }

    /// <summary>The wave title: "Wave:3/10" in a campaign, "Wave : 3" without a wave count.</summary>
    public static string WaveText(int wave, int maxWave) => maxWave >= 1
        ? "Wave:" + wave.ToString(CultureInfo.InvariantCulture) + "/" + maxWave.ToString(CultureInfo.InvariantCulture)
        : "Wave : " + wave.ToString(CultureInfo.InvariantCulture);

    public void SetLabelGold(int coin)
    {
        if (m_LabelGold is not null) m_LabelGold.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    public void AnimationNotificationTimeEnd(int seconds)
    {
        if (m_LableTimeEnd is not null) m_LableTimeEnd.Text = "Mission Completed in " + seconds.ToString(CultureInfo.InvariantCulture) + "s";
        if (m_RTNotificationTimeEnd is not { } rt) return;
        rt.Object.SetActive(true);
        Engine.Tweens.Kill(rt);
        rt.AnchoredPosition = new Vector2(0f, 200f);
        // The notice travels from 200 to 320, running a little past the end before it comes to
        // rest.
        Engine.Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, new Vector2(0f, 320f), 0.6f)
            .SetEase(Ease.OutBack).SetTarget(rt);
    }

    public void EffectBlood() => Flash(effectBlood, 0.5f, BloodSeconds);

    public void EffectFreeze() => Flash(m_EffectFreeze, 0.4f, GameController.FreezeDuration);

    public void ResetEffect()
    {
        if (m_EffectFreeze is { } f) Hide(f);
        if (effectBlood is { } b) Hide(b);
    }

    public void ShowEffectEatGold()
    {
        if (m_EffectEatGold is not { } glint) return;
        glint.SetActive(true);
        // A coin taken while the glint still shows drops the pending hide and starts a new 0.25 s
        // wait, so the glint lasts until 0.25 s after the last coin. This works only because the
        // delayed call below is tagged with the glint.
        Engine.Tweens.Kill(glint);
        Engine.Tweens.DelayedCall(0.25f, hideEatGold).SetTarget(glint);
    }

    public void ResetTimeIcons() => UI_TimeIconController?.ResetAll();

    public void ResetBoosters() => UI_BoosterController?.ResetAll();

    public void EnableBooster(Booster booster) => UI_BoosterController?.EnableBooster(booster);

    public void EnableBooster(Booster booster, Vector2 itemPosition) => UI_BoosterController?.EnableBooster(booster, itemPosition);

    public bool CheckIfBoosterEnableAlready(Booster booster) => UI_BoosterController?.CheckIfBoosterEnableAlready(booster) ?? false;

    /// <summary>
    /// Running here means that a slot for the booster is on show; no effect duration is consulted.
    /// </summary>
    public bool IsBoosterRunning(Booster booster) => CheckIfBoosterEnableAlready(booster);

    public void UpdateBoosterAmounts()
    {
        if (UI_BoosterController is null) return;
        foreach (var slot in UI_BoosterController.Boosters) slot.UpdateAmount();
    }

    public void SetTimeShield(float seconds) => UI_TimeIconController?.SetTimeShield(seconds);

    public void SetTimeOverBullet(float seconds) => UI_TimeIconController?.SetTimeOverBullet(seconds);

    public void SetTimePlane(int kind, float seconds) => UI_TimeIconController?.SetTimePlane(kind, seconds);

    public void StopTimePlane() => UI_TimeIconController?.StopTimePlane();

    public void SetTimeSupport(int index, float seconds) => UI_TimeIconController?.SetTimeSupport(index, seconds);

    public void StopTimeSupport() => UI_TimeIconController?.StopTimeSupport();

    /// <summary>The booster shop button: the game stands still while the shop is open.</summary>
    public void OnShopBoosterInGame()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        // Game time stays at zero until ShopBoosterControll's close handler sets it back to 1.
        Engine.Time.TimeScale = 0f;
        m_PanelShopBooster?.SetActive(true);
    }

    private void HideEatGold() => m_EffectEatGold?.SetActive(false);

    /// <summary>
    /// Lights an overlay at the given alpha, fades it to nothing and then switches it off. A second
    /// call during the fade starts again from full alpha; only the red, green and blue of the
    /// current colour are kept, so a half-faded alpha does not carry over.
    /// </summary>
    private void Flash(Image? overlay, float alpha, float seconds)
    {
        if (overlay is null) return;
        overlay.Object.SetActive(true);
        Engine.Tweens.Kill(overlay);
        var c = overlay.Color;
        overlay.Color = new Color(c.R, c.G, c.B, alpha);
        Engine.Tweens.To(() => overlay.Color.A, a => overlay.Color = new Color(c.R, c.G, c.B, a), 0f, seconds)
            .SetEase(Ease.InQuad).SetTarget(overlay).OnComplete(() => overlay.Object.SetActive(false));
    }

    private void Hide(Image overlay)
    {
        // Without this a fade in progress would go on changing a hidden overlay. The alpha stays
        // wherever it stopped, which does no harm as Flash writes it anew.
        Engine.Tweens.Kill(overlay);
        overlay.Object.SetActive(false);
    }
}
