using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>An appear-warning marker in the level editor; the selected one is drawn opaque, the others at half.</summary>
public sealed class LE_WarningInEditor : Component
{
    public const float PickRadius = 0.5f;

    private SpriteRenderer? picture;

    protected override void Awake() => picture = Object.AddComponent<SpriteRenderer>(r =>
    {
        r.SpriteName = EditorLook.WarningMarker;
        r.Size = new Vector2(0.9f, 0.9f);
        r.SortingOrder = 14;
    });

    public void SetCurrent(LE_WarningInEditor? current)
    {
        if (picture is not null) picture.Color = new Color(1f, 1f, 1f, current == this ? 1f : 0.5f);
    }
}
