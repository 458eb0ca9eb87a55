using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One reward slot: the reward's picture, its amount and the already-earned mark.</summary>
public abstract class UIRewardBase : Component
{
    public Image? Img;
    public SceneObject? GO_Amount;
    public SceneObject? GO_Claimed;
    public Label? m_TxtAmount;
    public DrovicReward? m_Input;

    // Set once this widget's reward has been multiplied, until it is given a new one.
    private bool multiplied;

    /// <summary>The picture of the reward shown; none when the type has none.</summary>
    public abstract string? GetSprite();

    public void SetInput(DrovicReward input)
    {
        multiplied = false;
        Show(input);
    }

    public DrovicReward? GetInput() => m_Input;

    /// <summary>
    /// Grants the reward shown <paramref name="multiple"/> − 1 more times (saved) and shows the total. It works on a
    /// copy, so the caller's reward (a level's configuration) keeps its amount, and a widget multiplies only once.
    /// </summary>
    public void MultipleReward(int multiple)
    {
        if (m_Input is not { } input) return;
        if (multiplied)
        {
            Engine.Log.Warning($"{Name}: its reward was multiplied already; nothing more granted.");
            return;
        }
        if (GameController.instance?.m_DataUser is not { } user)
        {
            Engine.Log.Warning($"{Name}: no player record to grant the multiplied reward to.");
            return;
        }
        var copy = input.Clone();
        copy.MultipleReward(multiple, user);
        multiplied = multiple >= 1;
        Show(copy);
    }

    private void Show(DrovicReward input)
    {
        m_Input = input;
        if (Img is not null) Img.SpriteName = GetSprite();
        GO_Amount?.SetActive(input.Amount > 0);
        if (m_TxtAmount is not null) m_TxtAmount.Text = input.Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The picture library of the running game, or the shipped one.</summary>
    protected static SpriteLibrary Library => GameController.instance?.SpriteLibrary ?? SpriteLibrary.Shipped();

    /// <summary>Entry <paramref name="index"/> of a picture table, the nearest entry for a level past its ends; none for an empty table.</summary>
    protected static string? Pick(string[]? sprites, int index) =>
        sprites is { Length: > 0 } ? sprites[Math.Clamp(index, 0, sprites.Length - 1)] : null;
}
