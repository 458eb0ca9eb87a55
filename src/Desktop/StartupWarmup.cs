using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Reads the game's data records once on a worker, into a throwaway reader that keeps nothing, from the moment the
/// loading screen is shown while the game scene is built: its reads then find the serializer's metadata built and
/// its code compiled. It starts after the first frame so it neither slows that frame nor adds to its memory.
/// </summary>
internal static class StartupWarmup
{
    public static Task Start(string? assetsDirectory) => Task.Run(() =>
    {
        try
        {
            var log = new Logger(console: null);
            var resources = new Resources(assetsDirectory, log);
            var enemies = EnemyDictionary.Load(resources, log);
            WeaponDictionary.Load(resources, log);
            PoolItemDescriptor.Load(resources, log);
            EntityTemplates.Load(resources, log, enemies);
            EndlessMissionConfig.Load(resources, log);
            CampaignModeConfig.Load(resources, log);
            PriceManager.Load(resources, log);
            TutorialDescription.Load(resources, log);
        }
        catch (Exception)
        {
            // Only a head start: the real reads report whatever is wrong.
        }
    });
}
