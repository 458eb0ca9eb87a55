using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Asks for the next scene once the host has drawn the scene it stands in (a host may step more than once before its
/// first drawing) and has every sprite's picture ready, so that scene is on the screen while the next one is built.
/// </summary>
public sealed class SceneLead : Component
{
    public string Next = "";
    private bool asked;

    protected override void Update()
    {
        if (asked || Engine.Rendering.DrawListsBuilt == 0 || Engine.Rendering.PicturesPending) return;
        asked = true;
        Engine.Scenes.Load(Next);
    }
}
