/*
 * Hands out a fixed set of HUD slots to boosters, with each slot's own active flag as the record
 * of whether it is taken. A request first looks for an active slot already holding the booster and
 * otherwise fills the first inactive one, so hiding a slot is all it takes to free it. The
 * overload with a position builds on the plain one, hiding the picture until a pooled effect has
 * flown to the slot.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>The HUD's booster slots: one per booster kind on show, the newest first in the row.</summary>
public sealed class UI_BoosterController : Component
{
    public UI_Booster[] Boosters = [];

    public void ResetAll()
    {
        foreach (var slot in Boosters)
        {
            slot.Object.SetActive(false);
            slot.FreeCost = false;
        }
    }

    public bool CheckIfBoosterEnableAlready(Booster booster)
    {
        foreach (var slot in Boosters)
        {
            // The booster alone is not enough: a hidden slot still holds the last booster it was
            // given.
            if (slot.GetBooster() == booster && slot.Object.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>Shows a booster in a free slot, or finds the slot already showing it; none when every slot is busy.</summary>
    public UI_Booster? EnableBooster(Booster booster)
    {
        if (!CheckIfBoosterEnableAlready(booster))
        {
            foreach (var slot in Boosters)
            {
                if (slot.Object.ActiveSelf) continue;
                // Set before activation, because enabling the slot refreshes its amount for the
                // booster it holds at that moment.
                slot.SetBooster(booster);
                slot.Transform.SetAsFirstSibling();
                slot.Object.SetActive(true);
                if (slot.BoosterImage is not null) slot.BoosterImage.Enabled = true;
                if (slot.Button is not null) slot.Button.Interactable = true;
                return slot;
            }
        }
        foreach (var slot in Boosters)
        {
            if (slot.Object.ActiveSelf && slot.GetBooster() == booster) return slot;
        }
        return null;
    }

    /// <summary>A picked-up booster: the slot's picture arrives with the item's fly-in from <paramref name="from"/> (world).</summary>
    public UI_Booster? EnableBooster(Booster booster, Vector2 from)
    {
        var slot = EnableBooster(booster);
        if (slot is null) return null;
        if (slot.BoosterImage is not null) slot.BoosterImage.Enabled = false;
        AudioPlay.audioPlay?.AudioGetCoin();
        var target = slot.OnAppear is { } appear ? WorldOf(appear) : WorldOf(slot.Object);
        var eat = DrovicPoolManager.Instance?.GetEffectObjectPooler(EffectKey.EFFECT_EAT_BOOSTER)?.RentAsGameObject(from).GetComponent<EffectEat>();
        // With no pool, no effect or no EffectEat on it, nobody would call back, and the picture
        // disabled above would stay hidden; so the arrival runs at once.
        if (eat is null)
        {
            Arrived(slot);
            return slot;
        }
        eat.Init(target + new Vector2(-0.5f, 1f), () => Arrived(slot));
        return slot;
    }

    private static void Arrived(UI_Booster slot)
    {
        if (slot.BoosterImage is not null) slot.BoosterImage.Enabled = true;
        slot.OnAppear?.SetActive(true);
    }

    private Vector2 WorldOf(SceneObject o)
    {
        // An object without a RectTransform already has a world position; only a UI rectangle
        // needs converting from the screen.
        if (o.GetComponent<RectTransform>() is not { } rect) return o.Transform.Position;
        return Engine.Rendering.ScreenToWorld(Engine.Ui.ScreenRect(rect).Center);
    }
}
