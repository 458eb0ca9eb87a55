using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor.Level;

/// <summary>The body picker: one button per bug body of the enemy dictionary; a pick goes to the screen's SelectBody.</summary>
public sealed class Panel_SelectBody : Component
{
    public SceneObject? BodySelect_ElementParent;
    public readonly List<Button> BodySelect_List = new();
    public Action<int>? OnPick;

    protected override void Start()
    {
        InitSelectBodyList();
        Object.SetActive(false);
    }

    public void InitSelectBodyList()
    {
        foreach (var b in BodySelect_List) b.Object.SetActive(false);
        var bodies = DrovicEditorData.Dictionary.Descriptors;
        var parent = BodySelect_ElementParent ?? Object;
        const float size = 84f;
        for (int i = 0; i < bodies.Count; i++)
        {
            Button button;
            int key = (int)bodies[i].Key;
            if (i < BodySelect_List.Count) button = BodySelect_List[i];
            else
            {
                button = EditorUi.Btn(parent, "Body " + i, 8f + i % 8 * (size + 6f), 44f + i / 8 * (size + 6f), size, () => { }, UiFactory.FieldSprite, size);
                var img = UiFactory.Image(button.Object, "Img", Color.White, null, ImageType.Simple);
                img.PreserveAspect = true;
                img.RaycastTarget = false;
                img.RectTransform.Stretch();
                img.RectTransform.SizeDelta = new System.Numerics.Vector2(-12f, -12f);
                BodySelect_List.Add(button);
            }
            button.Object.SetActive(true);
            button.GetComponentInChildren<Label>()!.Text = "";
            button.Object.Transform.Find("Img")!.Object.GetComponent<Image>()!.SpriteName = bodies[i].Sprite;
            button.OnClick.RemoveAllListeners();
            button.OnClick.Add(() => OnPick?.Invoke(key));
        }
    }
}
