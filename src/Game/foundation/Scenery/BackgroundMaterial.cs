namespace Swarmbreaker.Game.Foundation;

/// <summary>What a background quad shows: its parallax layers, back to front.</summary>
public sealed class BackgroundMaterial
{
    public string Name = "";

    public List<BackgroundLayer> Layers = new();

    public override string ToString() => Name;
}
