namespace Swarmbreaker.Engine;

/// <summary>
/// What a game (or a tool) hands a host: it registers its scenes on a fresh engine and names the one to open when the
/// command line names none. Hosts call every bootstrap they are given in order; the last default scene wins.
/// </summary>
public interface IGameBootstrap
{
    /// <summary>The scene opened when the command line names none; null leaves the choice to an earlier bootstrap.</summary>
    string? DefaultScene { get; }

    /// <summary>Registers scenes (and anything else the game needs) before the first scene loads.</summary>
    void Register(GameEngine engine);
}
