using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Daily;

/// <summary>The game scene on the main menu, with helpers to open the daily screens and move the local clock by days.</summary>
internal sealed class DailyFixture : IDisposable
{
    public DailyFixture(DateTime? now = null, Action<PreferenceStore>? prefs = null) => Screens = new ScreensFixture(now: now, prefs: prefs);

    public ScreensFixture Screens { get; }

    public GameEngine Engine => Screens.Engine;

    public DataUser Record => Screens.Record;

    public DateTimeController Dates => Screens.Gc.DateTimeController;

    public T Show<T>(Popups popup) where T : Component
    {
        Screens.Ui.ShowPopup(popup, false);
        Screens.Host.Step();
        return Screens.Ui.m_ListPopup.First(p => p.m_PopupName == popup).Object.GetComponent<T>()!;
    }

    public void NextDay(int days = 1) => Screens.Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>The record as stored in the data folder.</summary>
    public DataUser Stored() => DataUser.Load(Engine, 1);

    public void Dispose() => Screens.Dispose();
}
