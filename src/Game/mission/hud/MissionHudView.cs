/*
 * Mirrors the HUD state into four text labels. Awake builds them as children, and LateUpdate then
 * compares the state with the values last drawn, rewriting a label only when its value differs.
 * Hud may be assigned late, since nothing is drawn while it is null.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission.Hud;

/// <summary>Draws a <see cref="MissionHud"/>'s coins, wave, wave time and hit points as text at the top of the view.</summary>
public sealed class MissionHudView : Component
{
    public MissionHud? Hud;

    private TextRenderer? gold;
    private TextRenderer? wave;
    private TextRenderer? time;
    private TextRenderer? hp;
    /// <summary>
    /// Starts at -1 so that a count of 0 still differs on the first pass and gets drawn.
    /// </summary>
    private int shownGold = -1;
    private int shownWaveNumber = -1;
    private int shownMaxWave = -1;
    /// <summary>
    /// Null differs even from an empty label, so the first pass assigns the text.
    /// </summary>
    private string? shownTime;
    private int shownHp = -1;

    protected override void Awake()
    {
        gold = Label("Gold", new Vector2(-4.6f, 8.3f), TextAlignment.Left);
        wave = Label("Wave", new Vector2(0f, 8.3f), TextAlignment.Center);
        time = Label("WaveTime", new Vector2(4.6f, 8.3f), TextAlignment.Right);
        hp = Label("Hp", new Vector2(-4.6f, -8.4f), TextAlignment.Left);
    }

    protected override void LateUpdate()
    {
        if (Hud is null) return;
        if (Hud.Gold != shownGold)
        {
            shownGold = Hud.Gold;
            gold!.Text = "<color=#ffd040>Coins</color> " + shownGold.ToString(CultureInfo.InvariantCulture);
        }
        // Both numbers appear in the text, so a change of either redraws it.
        if (Hud.Wave != shownWaveNumber || Hud.MaxWave != shownMaxWave)
        {
            shownWaveNumber = Hud.Wave;
            shownMaxWave = Hud.MaxWave;
            // Wave 0 leaves the label blank; wave 2 of 5 reads "Wave:2/5".
            wave!.Text = shownWaveNumber > 0 ? Hud.WaveText : "";
        }
        if (Hud.LableTimeWave != shownTime) time!.Text = shownTime = Hud.LableTimeWave;
        if (Hud.Hp != shownHp)
        {
            shownHp = Hud.Hp;
            hp!.Text = "<color=#ff6080>HP</color> " + shownHp.ToString(CultureInfo.InvariantCulture);
        }
    }

    private TextRenderer Label(string name, Vector2 position, TextAlignment alignment)
    {
        var o = Engine.CreateObject(name);
        // The position set next is relative to this object, so the labels move along with it.
        o.Transform.SetParent(Transform, worldPositionStays: false);
        o.Transform.LocalPosition = position;
        return o.AddComponent<TextRenderer>(t =>
        {
            t.SortingLayerName = "UI";
            t.FontSize = 40;
            t.Bold = true;
            t.RichText = true;
            t.Alignment = alignment;
            t.Effect = TextEffect.Outline;
        });
    }
}
