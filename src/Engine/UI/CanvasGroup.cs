namespace Swarmbreaker.Engine;

/// <summary>
/// Fades, disables or makes touch-transparent everything below it: <see cref="Alpha"/> multiplies the colours,
/// <see cref="Interactable"/> off disables selectables, <see cref="BlocksRaycasts"/> off lets touches through.
/// Groups nest (alphas multiply) unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = GameMath.Clamp01(value);
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Engine.Ui.InteractableVersion++;
        }
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value) return;
            ignoreParentGroups = value;
            Engine.Ui.InteractableVersion++;
        }
    }

    protected internal override void OnEnable() => Engine.Ui.InteractableVersion++;

    protected internal override void OnDisable() => Engine.Ui.InteractableVersion++;
}
