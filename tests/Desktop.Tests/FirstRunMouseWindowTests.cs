using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Desktop.Tests;

/// <summary>
/// A new player's first run, played with the real pointer: held through the fly-in, dragged, released, and taps that
/// press and release between two frames. Loading, mission 1 with the tutorial, victory; the tutorial then leads on the
/// menu through the first upgrade in the hangar and PLAY, and on mission 2's briefing to the power booster and START
/// with the briefing's walkthrough read page by page; mission 2 won, and back on the menu the day's gift, whose popup
/// waited for the tutorial to be done. The saved record holds the gift and both victories.
/// </summary>
public sealed class FirstRunMouseWindowTests : IDisposable
{
    private const string MenuPopups = "UIManager/MainMenu/Popups/";

    private readonly string work = Directory.CreateTempSubdirectory("first-run-mouse").FullName;

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("KEEP_SCREENS_WORK") is null) Directory.Delete(work, recursive: true);
    }

    [XvfbFact(AlsoNeeds = "xdotool")]
    public void A_first_run_played_with_the_mouse_wins_mission_1_with_the_tutorial_collects_the_gift_and_wins_mission_2()
    {
        var at = ButtonPositions();
        var data = Path.Combine(work, "data");
        using var window = new GameWindow(data, "--mute", "--verbose", "--trace-aircraft", "--seed", "7");

        // A first run leads from the loading screen straight into mission 1.
        window.WaitForLine("Screen POPUP_LOADING");
        window.WaitForLine("Screen POPUP_INGAME");
        var pilot = new Pilot(window, at[ReviveFree]);
        pilot.HoldThroughTheFlyIn();
        pilot.FlyUntil(() => window.CountLine("Screen POPUP_VICTORY") >= 1);

        // The tutorial points at the victory's MENU.
        pilot.TapWhatTheTutorialPoints(() => window.CountLine("Screen POPUP_MAINMENU") >= 1);
        window.WaitForLine("Screen POPUP_MAINMENU in place");
        var saved = Record(data);
        Assert.Single(saved.m_ListStar);
        Assert.Equal(2, saved.LastestMissionPlayable(DifficultyMode.NORMAL));

        // The menu's part of the tutorial: Upgrade, the hangar's upgrade and Back, then PLAY. No timed popup opens over it.
        while (true)
        {
            window.WaitUntil(() => pilot.PointedAt > pilot.Pointings || window.CountLine("Screen POPUP_WORLDMAP") > 0, "the tutorial's next pointing or the world map");
            if (window.CountLine("Screen POPUP_WORLDMAP") > 0) break;
            pilot.TapWhatTheTutorialPoints(() => pilot.LetGoes > pilot.Pointings);
            Assert.True(pilot.Pointings < 12, $"the tutorial kept pointing on the menus\n{window.Output}");
        }
        Assert.Equal(0, window.Count(l => l.StartsWith("Menu popup ", StringComparison.Ordinal) && l != "Menu popup closed"));
        Assert.Equal(2, Record(data).m_ListDataPlane[0].m_Level);

        // Mission 2's briefing from the map's node: the tutorial stocks the power booster and points at it, then at
        // START, which waits for the walkthrough's pages to be read.
        var menu = new MenuTaps(window, at);
        window.WaitForLine("Screen POPUP_WORLDMAP in place");
        window.TapUntil(at[MissionNode], () => window.CountLine("Screen POPUP_MISSIONINFO") >= 1, "mission 2's briefing");
        window.WaitForLine("Screen POPUP_MISSIONINFO in place");
        pilot.TapWhatTheTutorialPoints(() => pilot.LetGoes > pilot.Pointings);
        window.WaitUntil(() => window.Last(l => l.StartsWith("Tutorial points at ", StringComparison.Ordinal)) is { } l && l.StartsWith("Tutorial points at Start ", StringComparison.Ordinal), "the tutorial's pointing at START");
        for (int page = 1; page <= 4; page++)
        {
            window.WaitForLine($"Walkthrough page {page} typed");
            menu.Tap(WalkthroughOk(page));
        }
        window.WaitForLine("Walkthrough page 5 typed");
        pilot.TapWhatTheTutorialPoints(() => window.CountLine("Screen POPUP_INGAME") >= 2);
        pilot.FlyUntil(() => window.CountLine("Screen POPUP_VICTORY") >= 2);

        // Back on the menu with the tutorial done: the day's gift, its popup, the calendar's COLLECT, the reward's OK and the calendar's close.
        int menus = window.CountLine("Screen POPUP_MAINMENU in place");
        window.TapUntil(at[VictoryMenu], () => window.CountLine("Screen POPUP_MAINMENU in place") > menus, "the menu after mission 2");
        window.WaitForLine("Menu popup DailyGiftPopup");
        menu.Tap(MenuPopups + "DailyGiftPopup/Action");
        window.WaitForLine("Screen POPUP_DAILYGIFT in place");
        int coins = Record(data).m_Coin;
        window.TapUntil(at[Collect], () => Record(data).m_DayGift >= 1, "the day's gift collected");
        Assert.True(Record(data).m_Coin > coins, "the first day's coins did not reach the record");
        menu.Tap(RewardOk);
        menu.Tap(CalendarClose);

        saved = Record(data);
        Assert.Equal(1, saved.m_DayGift);
        Assert.Equal(2, saved.m_ListStar.Count);
        Assert.Equal(3, saved.LastestMissionPlayable(DifficultyMode.NORMAL));
        Assert.DoesNotContain("Exception", window.Output);
    }

    // Every write is a rename over the old file: a read sees the whole record before or after it.
    private static DataUser Record(string data) => DataUser.LoadFromJson(File.ReadAllText(Path.Combine(data, DataUser.FileName)))!;

    private const string Collect = "UIManager/DailyGift/Card/Collect";
    private const string CalendarClose = "UIManager/DailyGift/Card/Close";
    private const string RewardOk = "UIManager/DailyGift/PanelReward/Card/OK";
    private const string MissionNode = "UIManager/WorldMap/Campaign/Map/Viewport/Content/Mission 2/Node/Picture";
    private const string ReviveFree = "UIManager/Revival/Card/Free";
    private const string VictoryMenu = "UIManager/Victory/Card/Menu";

    /// <summary>The OK button of the briefing walkthrough's page 1 to 4; each rides with the text panel to its page's place.</summary>
    private static string WalkthroughOk(int page) => $"UIManager/MissionInfo/Walkthrough/TextPanel/Ok{page}";

    /// <summary>Taps on the menus, each until the game reports the click on that very button.</summary>
    private sealed class MenuTaps(GameWindow window, Dictionary<string, Vector2> at)
    {
        public void Tap(string path)
        {
            int before = window.CountLine("Click on " + path);
            window.TapUntil(at[path], () => window.CountLine("Click on " + path) > before, path);
        }
    }

    /// <summary>Where the buttons of each step are on a 540x960 screen, from the same scene laid out headless.</summary>
    private Dictionary<string, Vector2> ButtonPositions()
    {
        var layout = Path.Combine(work, "layout");
        Directory.CreateDirectory(layout);
        using var host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = layout,
            AssetsDirectory = Resources.FindAssetsDirectory(),
            Logger = new Logger(console: null),
        });
        var e = host.Engine;
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        e.Preferences.SetInt(LoadingController.FirstPlayKey, 1);
        try
        {
            new GameBootstrap().Register(e);
            e.Scenes.LoadNow(GameScene.Name);
            host.Step(180);
            var at = new Dictionary<string, Vector2>();
            void Centre(string path) => at[path] = e.Ui.ScreenRect((e.Find(path) ?? throw new InvalidOperationException($"no {path}")).GetComponent<RectTransform>()!).Center;
            var ui = UIManager.instance!;

            var menu = MainMenu.instance!;
            menu.CurrentPopup = menu.UiPopups.First(p => p.Object.Name == "DailyGiftPopup");
            host.Step(60);
            Centre(MenuPopups + "DailyGiftPopup/Action");
            menu.ClosePopup();
            ui.ShowPopup(Popups.POPUP_DAILYGIFT, true);
            host.Step(90);
            Centre(Collect);
            Centre(CalendarClose);
            e.Find("UIManager/DailyGift")!.Transform.Find("PanelReward")!.Object.SetActive(true);
            host.Step(30);
            Centre(RewardOk);
            ui.OffPopUp(Popups.POPUP_DAILYGIFT);
            ui.ShowPopup(Popups.POPUP_MAINMENU, true);
            host.Step(30);

            WorldMap.instance!.Open(UIControllButton.CampaignTab);
            host.Step(90);
            Centre(MissionNode);
            WorldMap.instance.ButtonLevels[1].OnClick();
            host.Step(90);
            var walkthrough = e.FindFirst<UITutorialMissionInfo>(includeInactive: true)!;
            walkthrough.Object.SetActive(true);
            // Its first page starts with its first frame.
            host.Step();
            var oks = new[] { walkthrough.m_ButtonOkStart, walkthrough.m_ButtonOkMode, walkthrough.m_ButtonOkPlaneAndSupport, walkthrough.m_ButtonOkItem };
            for (int page = 1; page <= 4; page++)
            {
                var ok = oks[page - 1]!;
                if (!host.StepUntil(() => ok.Object.ActiveInHierarchy, 60 * 15)) throw new InvalidOperationException($"walkthrough page {page} not typed");
                Centre(WalkthroughOk(page));
                walkthrough.OnOk();
            }
            walkthrough.Object.SetActive(false);
            ui.ShowPopup(Popups.POPUP_VICTORY, true);
            host.Step(90);
            Centre(VictoryMenu);
            ui.ShowPopup(Popups.POPUP_REVIVAL, true);
            host.Step(90);
            Centre(ReviveFree);
            return at;
        }
        finally
        {
            // The class-wide mission values go back as the next test expects them.
            GameController.m_CurrentMission = 1;
            GameController.m_CurrentWave = 1;
            PlaneController.OnPlaneAppearCompleted.Clear();
            DrovicData.Unload();
        }
    }

    /// <summary>Steers the aircraft with a held button, from side to side low on the screen, and taps what the tutorial points at.</summary>
    private sealed class Pilot(GameWindow window, Vector2 reviveFree)
    {
        private const float Low = 780f;
        private const float Left = 70f;
        private const float Right = 470f;
        private const float Step = 18f;
        private static readonly Vector2 Grip = new(270f, 520f);

        // A mission lasts a minute or two of game time; a loaded machine draws its frames several times slower.
        private static readonly TimeSpan MissionPatience = TimeSpan.FromMinutes(12);

        private bool holding;
        private Vector2 pointer;
        private float sweepTo = Left;
        private int pointings;
        private int revivals;

        /// <summary>The tutorial's pointings tapped so far.</summary>
        public int Pointings => pointings;

        /// <summary>The pointings the game has reported, and those it has let go of.</summary>
        public int PointedAt => window.Count(l => l.StartsWith("Tutorial points at ", StringComparison.Ordinal));

        public int LetGoes => window.Count(l => l.StartsWith("Tutorial lets go of ", StringComparison.Ordinal));

        private void LetGo()
        {
            if (!holding) return;
            window.Release();
            holding = false;
        }

        /// <summary>Presses during the fly-in and keeps the button down: once the aircraft is ready, that press steers it.</summary>
        public void HoldThroughTheFlyIn()
        {
            pointer = Grip;
            window.MoveTo(pointer);
            window.Press();
            holding = true;
            window.WaitUntil(() => window.AircraftReports > 0 || window.CountLine("Screen POPUP_VICTORY") > 0, "the aircraft ready");
            var ready = window.Aircraft;
            int pointed = PointedAt;
            pointer += new Vector2(60f, -40f);
            window.MoveTo(pointer);
            bool Followed() => Vector2.Distance(window.Aircraft, ready + new Vector2(60f, -40f)) < 2f;
            window.WaitUntil(() => Followed() || PointedAt > pointed, $"the aircraft steered by the press held since the fly-in from {ready}");
            if (Followed()) return;
            // On a heavily loaded machine the tutorial's first pointing (three seconds into the wave) can come before
            // the move reaches the game, and it holds the mission: answer it, then steer with a new press.
            TapWhatTheTutorialPoints(() => LetGoes > pointed);
            ready = window.Aircraft;
            pointer = Grip;
            window.MoveTo(pointer);
            window.Press();
            holding = true;
            pointer += new Vector2(60f, -40f);
            window.MoveTo(pointer);
            window.WaitUntil(Followed, $"the aircraft steered by a new press after the tutorial's pointing from {ready}");
        }

        public void FlyUntil(Func<bool> done)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!done())
            {
                if (clock.Elapsed > MissionPatience) Assert.Fail($"the mission did not end in {clock.Elapsed.TotalMinutes:F0} minutes\n{window.Output}");
                if (window.Count(l => l.StartsWith("Tutorial points at ", StringComparison.Ordinal)) > pointings)
                {
                    TapWhatTheTutorialPoints(() => window.Count(l => l.StartsWith("Tutorial lets go of ", StringComparison.Ordinal)) >= pointings + 1);
                    continue;
                }
                if (window.HasExited) Assert.Fail($"the game stopped\n{window.Output}");
                if (window.CountLine("Screen POPUP_REVIVAL") > revivals)
                {
                    // Shot down: the first revival is free, and its offer runs out in seconds.
                    revivals++;
                    LetGo();
                    int before = window.CountLine("Click on " + ReviveFree);
                    window.TapUntil(reviveFree, () => window.CountLine("Click on " + ReviveFree) > before, "the free revival");
                    continue;
                }
                if (window.CountLine("Screen POPUP_DEFETED") > 0) Assert.Fail($"the aircraft was shot down for good\n{window.Output}");
                Steer();
            }
            if (holding)
            {
                window.Release();
                holding = false;
            }
        }

        /// <summary>Lets go of the aircraft, taps where the tutorial's hand rests, until the game answers.</summary>
        public void TapWhatTheTutorialPoints(Func<bool> answered)
        {
            window.WaitUntil(() => window.Count(l => l.StartsWith("Tutorial points at ", StringComparison.Ordinal)) > pointings, "the tutorial's pointing");
            var line = window.Last(l => l.StartsWith("Tutorial points at ", StringComparison.Ordinal))!.Split(' ');
            var at = new Vector2(float.Parse(line[^2], CultureInfo.InvariantCulture), float.Parse(line[^1], CultureInfo.InvariantCulture));
            if (holding)
            {
                window.Release();
                holding = false;
            }
            window.TapUntil(at, answered, $"the tutorial's {line[^3]} tapped");
            pointings++;
        }

        private void Steer()
        {
            var plane = window.Aircraft;
            if (float.IsNaN(plane.X)) return;
            if (!holding)
            {
                // The drag is relative: a new press mid-screen, clear of the mission's buttons, takes hold again.
                pointer = Grip;
                window.MoveTo(pointer);
                window.Press();
                holding = true;
                return;
            }
            if (MathF.Abs(plane.X - sweepTo) < Step) sweepTo = sweepTo == Left ? Right : Left;
            var towards = new Vector2(sweepTo, Low) - plane;
            var move = new Vector2(Math.Clamp(towards.X, -Step, Step), Math.Clamp(towards.Y, -Step, Step));
            var next = pointer + move;
            if (next.X < 2f || next.X > DesktopGame.Width - 2f || next.Y < 2f || next.Y > DesktopGame.Height - 2f)
            {
                // The pointer would leave the window: let go and take hold again at the aircraft.
                window.Release();
                holding = false;
                return;
            }
            pointer = next;
            window.MoveTo(pointer);
        }
    }
}
