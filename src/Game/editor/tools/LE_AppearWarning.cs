using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Editor;

/// <summary>A second appear-warning marker controller for the tool scenes, with the level editor's gestures.</summary>
public sealed class LE_AppearWarning : WarningInEditorController
{
}
