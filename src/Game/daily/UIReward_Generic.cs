using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Daily;

/// <summary>The reward slot of the briefing, victory and endless screens, with a line of text.</summary>
public sealed class UIReward_Generic : UIRewardBase
{
    public Label? TxtMessage;

    public void SetText(string text)
    {
        if (TxtMessage is not null) TxtMessage.Text = text;
    }
}
