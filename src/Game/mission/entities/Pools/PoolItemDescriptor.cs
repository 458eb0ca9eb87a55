using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The projectile and effect poolers of the entity framework, by key.</summary>
public sealed class PoolItemDescriptor
{
    public const string AssetPath = "Entities/PoolItemDescriptor";

    public List<ProjectilePoolerDescriptor> ProjectilePoolerDescriptors = new();
    public List<EffectObjectDescriptor> EffectObjectPoolerDescriptors = new();

    /// <summary>
    /// One projectile descriptor per key: a repeated key is logged ("Duplicate" and the key), a missing one is
    /// added with pool length 30 and no template ("Missing" and the key); the list ends sorted by key.
    /// </summary>
    public void UpdateList(Logger log)
    {
        foreach (var key in Enum.GetValues<ProjectileKey>())
        {
            int count = 0;
            foreach (var d in ProjectilePoolerDescriptors) if (d.Key == key) count++;
            if (count > 1) log.Error("Duplicate " + key);
            else if (count == 0)
            {
                log.Error("Missing " + key + " => create one");
                ProjectilePoolerDescriptors.Add(new ProjectilePoolerDescriptor { Key = key });
            }
        }
        ProjectilePoolerDescriptors.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    /// <summary>Drops the projectile descriptors without a template and sorts the rest by key.</summary>
    public void RemoveNull()
    {
        ProjectilePoolerDescriptors.RemoveAll(static d => string.IsNullOrEmpty(d.Template));
        ProjectilePoolerDescriptors.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    /// <summary>Reads the descriptors; an unreadable asset gives none (logged).</summary>
    public static PoolItemDescriptor Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        if (text is null)
        {
            log.Error($"{AssetPath}: not found; the entity framework has no projectiles or effects.");
            return new PoolItemDescriptor();
        }
        var d = GameJson.TryRead<PoolItemDescriptor>(text, AssetPath, log) ?? new PoolItemDescriptor();
        d.ProjectilePoolerDescriptors ??= new();
        d.EffectObjectPoolerDescriptors ??= new();
        d.ProjectilePoolerDescriptors.RemoveAll(static x => x is null);
        d.EffectObjectPoolerDescriptors.RemoveAll(static x => x is null);
        return d;
    }
}
