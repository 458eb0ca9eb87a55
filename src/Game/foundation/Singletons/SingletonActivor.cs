using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Registers, when it is created, every <see cref="ScreenSingleton"/> on the direct children of <see cref="Parent"/>
/// (its own object when none), switched on or not, so that each screen's instance field is set from the start.
/// Grandchildren are not searched. Add it after the screens below it exist.
/// </summary>
public sealed class SingletonActivor : Component
{
    public Transform? Parent;

    protected override void Awake()
    {
        var searched = Parent ?? Transform;
        var found = new List<ScreenSingleton>(4);
        var children = searched.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Object.GetComponents(found);
            foreach (var s in found) s.EnsureRegistered();
        }
    }
}
