using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>An opened-pack panel's text: what the pack granted, written each time the panel is shown.</summary>
public sealed class OpenedPackText : Component
{
    public OfferPackHolder? Holder;
    public OfferPack Pack;
    public Label? Text;

    protected override void OnEnable()
    {
        if (Holder is not null && Text is not null) Text.Text = Holder.ContentsText(Pack);
    }
}
