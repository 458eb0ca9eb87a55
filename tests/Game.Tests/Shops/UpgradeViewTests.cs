/*
 * Checks that aircraft and drones appear as animated rigs on the upgrade overlays and in the
 * hangar, in the skin their level calls for. Skins change in bands of ten levels, so level 12
 * wears lv2 and level 25 wears lv3. AssertMirrors compares a rig with the canvas images that draw
 * it; the other tests open a screen, step the host and inspect skeleton names, skins and active
 * objects. The star-up tests follow the success panel through its timed stages and then call one
 * of its events directly.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

/// <summary>The aircraft and drones as rigs on the screens: the upgrade view, its overlays and the star-up show.</summary>
public sealed class UpgradeViewTests : MissionTest
{
    /// <summary>Each image stands where its slot is, in canvas units of the graphic, and the rig itself draws nothing.</summary>
    private static void AssertMirrors(SkeletonAnimation rig)
    {
        var graphic = rig.GetComponent<UISkeletonGraphic>()!;
        var slots = rig.Skeleton.Slots;
        // One image per slot, which also makes it valid to index the images by slot number below.
        Assert.Equal(slots.Count, graphic.Shown);
        var host = rig.Transform.WorldMatrix;
        // The length of the matrix's first row is the host's world scale along x, and a turn
        // within the screen plane does not change it.
        float hostScale = new Vector2(host.M11, host.M12).Length();
        for (int i = 0; i < slots.Count; i++)
        {
            var image = graphic.Images[i];
            // The slot's own renderer must be off, or the part would be drawn a second time beside
            // its image.
            Assert.False(slots[i].Renderer.Enabled);
            Assert.Equal(slots[i].Sprite, image.SpriteName);
            // Converts a world offset into canvas units: dividing by the host's scale gives rig
            // units, and UnitsToCanvas does the rest. With a host scale of 2, a slot 4 world units
            // away is 2 rig units out, so its image belongs at 2 * UnitsToCanvas.
            var fromHost = (slots[i].Renderer.Transform.Position - rig.Transform.Position) / hostScale * graphic.UnitsToCanvas;
            Assert.True(Vector2.Distance(fromHost, image.RectTransform.AnchoredPosition) < 0.5f, $"{slots[i].Name}: {fromHost} against {image.RectTransform.AnchoredPosition}");
            Assert.True(image.Object.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_aircraft_overlay_shows_the_aircraft_flown_in_its_levels_skin_between_two_of_its_drones()
    {
        using var f = new ScreensFixture();
        f.Record.m_ListMyAircraft.Add(2);
        // Aircraft 2 is element 1 of the list. Level 25 lies in the band from 21 to 30, hence the
        // lv3 skin expected below.
        f.Record.m_ListDataPlane[1].m_Level = 25;
        // The overlay follows the static current aircraft and drone, so both are set before it
        // opens.
        GameController.m_CurrentPlane = 2;
        GameController.CurrentSupport = SupportWeapon.sp1;
        f.Ui.ShowPopup(Popups.POPUP_UPGRADEPLANE, false);
        f.Host.Step(20);
        // Picks the view that follows the current choice and has an aircraft rig. Single throws if
        // there is none or more than one, so a duplicate view also fails here.
        var view = f.Engine.FindAll<UI_PlaneUpgrade>().Single(v => v.SyncCurrent && v.m_SkeletonGraphic is not null);
        var plane = view.m_SkeletonGraphic!;
        Assert.Equal(("aircraft/plane2", "lv3"), (plane.Skeleton.Data.Name, plane.Skeleton.Skin));
        AssertMirrors(plane);
        foreach (var drone in new[] { view.m_SkeletonGraphic_SupportLeft!, view.m_SkeletonGraphic_SupportRight! })
        {
            Assert.Equal("drones/sp1", drone.Skeleton.Data.Name);
            Assert.Equal("Idle", drone.AnimationState.GetCurrent(0)?.Animation.Name);
            // The drone's gun moves against its pod while it idles: the images follow the pose, part by part.
            AssertMirrors(drone);
        }
        var overlay = f.Engine.FindAll<UIUpgradeOverlay>().Single();
        Assert.Equal(("Revadi Duva", "Level: 25"), (overlay.m_LableName!.Text, overlay.m_LableLevel!.Text));

        overlay.OnClose();
        Assert.False(f.Shown(Popups.POPUP_UPGRADEPLANE));
        Assert.NotNull(UI_SalePopupController.Instance);
        Assert.False(f.Engine.Log.Contains("SkeletonDataAssetLibrary"));
    }

    [Fact]
    public void Without_a_drone_the_drone_views_are_empty_and_nothing_is_reported()
    {
        using var f = new ScreensFixture();
        GameController.CurrentSupport = SupportWeapon.NONE;
        f.Ui.ShowPopup(Popups.POPUP_UPGRADESUPPORT, false);
        f.Host.Step(5);
        // The same search as for the aircraft overlay, but for the view without an aircraft rig,
        // which is how the drone overlay differs.
        var view = f.Engine.FindAll<UI_PlaneUpgrade>().Single(v => v.SyncCurrent && v.m_SkeletonGraphic is null);
        Assert.False(view.m_SkeletonGraphic_SupportLeft!.Object.ActiveSelf);
        Assert.False(f.Engine.Log.Contains("no rig"));
        // An emptied view must recover: giving it a drone turns the object back on and loads that
        // drone's rig.
        view.DisplaySupport(SupportWeapon.sp5);
        Assert.True(view.m_SkeletonGraphic_SupportLeft.Object.ActiveSelf);
        Assert.Equal("drones/sp5", view.m_SkeletonGraphic_SupportLeft.Skeleton.Data.Name);
    }

    [Fact]
    public void The_hangar_shows_what_it_views_on_its_rigs()
    {
        using var f = new ScreensFixture();
        f.Record.m_ListDataPlane[2].m_Level = 12;
        var shop = ShopFlowTests.Hangar(f);
        shop.ShowInfoPlane(3);
        Assert.Equal(("aircraft/plane3", "lv2"), (shop.SelectedPlane!.m_SkeletonGraphic!.Skeleton.Data.Name, shop.SelectedPlane.m_SkeletonGraphic.Skeleton.Skin));
        // The still image and the rig take turns: the image is hidden while a rig is shown, and
        // returns for aircraft 5.
        Assert.False(shop.m_ImagePlane!.Object.ActiveSelf);
        // The coming-soon aircraft have no rig: their silhouette shows instead.
        shop.ShowInfoPlane(5);
        Assert.False(shop.SelectedPlane.Object.ActiveSelf);
        Assert.True(shop.m_ImagePlane.Object.ActiveSelf);

        shop.OnTapSupport();
        shop.ShowInfoSupport(SupportWeapon.sp4);
        Assert.Equal("drones/sp4", shop.SelectedSupport!.m_SkeletonGraphic_SupportLeft!.Skeleton.Data.Name);
        Assert.False(f.Engine.Log.Contains("SkeletonDataAssetLibrary"));
    }

    [Theory]
    // The star reached: 2 at level 11, 3 at 21, 4 at 31, 5 at 41; the skins of the band left and of the band reached.
    [InlineData(10, 0, "lv1", "lv2")]
    [InlineData(20, 1, "lv2", "lv3")]
    [InlineData(40, 3, "lv4", "lv5")]
    public void The_star_up_show_brings_on_the_after_view_the_name_with_only_the_star_reached_and_then_the_close(int from, int star, string before, string after)
    {
        using var f = new ScreensFixture();
        var r = f.Record;
        r.m_ListDataPlane[0].m_Level = from;
        r.m_ModuleAircraft1 = 100;
        var shop = ShopFlowTests.Hangar(f);
        shop.ShowInfoPlane(1);
        shop.OnUsePieceUpgradePlane();
        Assert.Equal(from + 1, r.m_ListDataPlane[0].m_Level);
        Assert.True(shop.m_PanelUsePieceUpgradeSuccess!.ActiveSelf);
        Assert.Equal(before, shop.m_SkeletonGraphicBeforeUsePieceUpgrade!.Skeleton.Skin);
        Assert.Equal(after, shop.m_SkeletonGraphicAfterUsePieceUpgrade!.Skeleton.Skin);
        // Ordered so that the theory's star is an index: from level 10 the star reached is 2, at
        // index 0; from level 40 it is 5, at index 3.
        SceneObject[] stars = [shop.m_AnimStar2!, shop.m_AnimStar3!, shop.m_AnimStar4!, shop.m_AnimStar5!];
        bool On(SceneObject? o) => o!.ActiveSelf;

        // Just after the show begins only the before view may be on. Its skin belongs to the old
        // level although the record already holds the new one.
        f.Host.Step();
        Assert.True(On(shop.m_GoBefore));
        Assert.False(On(shop.m_GoAfter) || On(shop.m_GoPanelName) || On(shop.m_ButtonClose) || On(shop.m_GoEffectAffter));
        Assert.False(shop.m_AnimAfterUsePieceUpgrade!.Enabled);

        // The waits add up to checkpoints at about 0.75, 1.1, 1.3 and 2.0 seconds, placed between
        // the stages of the show. Changing the timing of the animation means moving them too.
        f.Seconds(0.75);
        Assert.True(On(shop.m_GoAfter) && On(shop.m_GoEffectAffter));
        Assert.False(On(shop.m_GoBefore));
        f.Seconds(0.35);
        Assert.True(shop.m_AnimAfterUsePieceUpgrade.Enabled);
        Assert.False(On(shop.m_GoPanelName));
        f.Seconds(0.2);
        Assert.True(On(shop.m_GoPanelName));
        // Compares the whole row, so a second star left on fails as well: star 1 expects off, on,
        // off, off.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == star), stars.Select(s => s.ActiveSelf));
        Assert.False(On(shop.m_ButtonClose));
        f.Seconds(0.7);
        Assert.True(On(shop.m_ButtonClose));
        Assert.False(f.Engine.Log.Contains("Animator on"));

        shop.OnCloseStarUp();
        Assert.False(shop.m_PanelUsePieceUpgradeSuccess.ActiveSelf);
        // The event is reached through the type and outlives the fixture, so its handlers are
        // cleared before another test runs.
        PlaneController.OnPlaneAppearCompleted.Clear();
    }

    [Fact]
    public void A_level_that_reaches_no_new_star_leaves_the_star_animations_as_they_were()
    {
        using var f = new ScreensFixture();
        var shop = ShopFlowTests.Hangar(f);
        // The panel is still closed here, so the search has to include inactive objects to find
        // the component.
        var events = shop.m_PanelUsePieceUpgradeSuccess!.GetComponentInChildren<EventAnimationPanelUsePieceUpgradeSuccess>(includeInactive: true)!;
        f.Record.m_ListDataPlane[0].m_Level = 15;
        shop.ShowInfoPlane(1);
        var stars = new[] { shop.m_AnimStar2!, shop.m_AnimStar3!, shop.m_AnimStar4!, shop.m_AnimStar5! };
        // Sets a known pattern with only star 3 on. Level 15 is inside a band and reaches no star,
        // so the call must show the name panel and leave this pattern alone.
        foreach (var s in stars) s.SetActive(false);
        stars[1].SetActive(true);
        events.ActivePanelName();
        Assert.True(shop.m_GoPanelName!.ActiveSelf);
        Assert.Equal([false, true, false, false], stars.Select(s => s.ActiveSelf));
    }
}
