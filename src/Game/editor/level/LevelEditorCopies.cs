using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>Whole copies of the editor's records, every member included, so an edit never reaches the original.</summary>
public static class LevelEditorCopies
{
    public static InfoWave Wave(InfoWave wave) => GameJson.Read<InfoWave>(GameJson.Write(wave));
}
