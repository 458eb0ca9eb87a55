using Swarmbreaker.Game.Editor.Level;

namespace Swarmbreaker.Game.Editor.Tools;

/// <summary>A second appear-warning marker controller for the tool scenes, with the level editor's gestures.</summary>
public sealed class LE_AppearWarning : WarningInEditorController
{
}
