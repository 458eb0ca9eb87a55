/*
 * Builds a whole monster from one record: a child holds the body with its pictures, overlay,
 * bubble, collider, health bar and weapons, and the root gets the character component for the
 * record's class. BuildMonster makes the parts first, hands them to MonsterBodyComponent, and only
 * then adds the character, which refers to that body. For a boss it calls itself for each valid
 * satellite, which becomes a complete monster under the boss's root. The recursion ends there,
 * because only templates of the Satellite class are accepted.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Special bug views, bosses and satellites: a character on the root, its body on a child (on the enemy layer,
// named with the character's id once it registers), the weapon groups one child per stage under the body.
public sealed partial class EntityTemplates
{
    /// <summary>
    /// An alpha of 0.45 lets the body show through the bubble.
    /// </summary>
    private static readonly Color ProtectedTint = new(0.55f, 0.8f, 1f, 0.45f);

    private Prefab Monster(MonsterTemplate t) => new(t.Name!, o => BuildMonster(o, t, depth: 0)) { ActiveOnCreate = false };

    /// <summary>
    /// The depth is 0 for the template asked for and 1 for a boss's satellites; above 0 no further
    /// satellites are accepted.
    /// </summary>
    private void BuildMonster(SceneObject o, MonsterTemplate t, int depth)
    {
        var bodyObject = Child(o, "Body");
        bodyObject.Layer = MissionLayers.Enemy;
        // Scale sits on the body, so it sizes the overlay, bar and weapon positions along with the
        // pictures, while the root stays unscaled.
        bodyObject.Transform.LocalScale = new Vector2(t.Scale, t.Scale);
        SkeletonAnimation? rig = null;
        int pictures;
        if (!string.IsNullOrEmpty(t.Rig))
        {
            // The rig starts idling, so a body moves before its first state picks an animation.
            rig = Child(bodyObject, "Rig").AddComponent<SkeletonAnimation>(r =>
            {
                r.DataName = t.Rig;
                r.AnimationName = t.AnimationIdle;
                r.Loop = true;
                r.SortingLayerName = "Enemy";
            });
            // The slot count stands in for the number of parts, so the overlay and bubble sort
            // after it. It is read from the loaded skeleton, so DataName has to be set before this
            // line.
            pictures = rig.Skeleton.Slots.Count;
        }
        else
        {
            // The list index is the sorting order, so later parts cover earlier ones. Three parts
            // take 0 to 2, the overlay 3 and the bubble 4.
            for (int i = 0; i < t.Parts.Count; i++) Picture(Child(bodyObject, "Part" + NumberText.Of(i)), t.Parts[i], "Enemy", i);
            pictures = t.Parts.Count;
        }
        SceneObject? overlay = null;
        if (!string.IsNullOrEmpty(t.DamageOverlay))
        {
            overlay = Child(bodyObject, "Damage");
            Picture(overlay, t.DamageOverlay, "Enemy", pictures);
            overlay.SetActive(false);
        }
        // A faint bubble while the monster cannot be hurt.
        var shield = Child(bodyObject, "Protected");
        var bubble = Picture(shield, "effects/protection_bubble", "Enemy", pictures + 1);
        bubble.Color = ProtectedTint;
        // The bubble picture is 2.2 units across; it is drawn a little larger than the collider.
        float extent = t.ColliderRadius > 0f ? 2f * t.ColliderRadius : (float)Math.Max(t.ColliderSize?.x ?? 1.0, t.ColliderSize?.y ?? 1.0);
        // A radius of 0.5 gives an extent of 1 and a scale of 1.3 / 2.2, about 0.59, so the bubble
        // is 1.3 across. Without a radius the longer side of the box counts, and without a
        // ColliderSize a side of 1, matching the collider's own fallback below.
        float bubbleSize = 1.3f * extent / 2.2f;
        shield.Transform.LocalScale = new Vector2(bubbleSize, bubbleSize);
        var shieldToggle = shield.AddComponent<SetActiveToggle>();
        shield.SetActive(false);
        AddCollider(bodyObject, t.ColliderRadius, V(t.ColliderSize, Vector2.One), Vector2.Zero);
        HealthBar_Sprite? bar = t.HealthBarWidth > 0f ? HealthBar(bodyObject, t) : null;

        var groups = new List<BaseWeapons>();
        for (int g = 0; g < t.WeaponsByStage.Count; g++)
        {
            var stage = Child(bodyObject, "Stage" + NumberText.Of(g));
            var group = new BaseWeapons();
            // A null stage still gets an empty group, so that group k stays lined up with attack
            // stage k.
            var weapons = t.WeaponsByStage[g] ?? new List<WeaponTemplate>();
            for (int i = 0; i < weapons.Count; i++) group.Weapons.Add(Weapon(stage, weapons[i], i));
            groups.Add(group);
        }
        var body = bodyObject.AddComponent<MonsterBodyComponent>(b =>
        {
            b.HealthBar = bar;
            b.DamageOverlay = overlay;
            b.DamageOverlayBelow = t.DamageOverlayBelow;
            b.DeadSoundKey = t.DeadSoundKey;
            b.DeadEffectKey = t.DeadEffectKey;
            // The pooler key is the enum member's name as text; UNDEFINED gives null instead of
            // that word.
            b.DeadEffectPoolerKey = t.DeadEffectKey == EffectKey.UNDEFINED ? null : t.DeadEffectKey.ToString();
            b.RotateTransform = bodyObject.Transform;
            b.WeaponsByStage = groups;
            b.VulnerableBindings.Add(shieldToggle);
            b.SkeletonAnimation = rig;
            b.AnimationIdle = t.AnimationIdle;
            b.AnimationAppear = t.AnimationAppear;
            b.AnimationAttackDefault = t.AnimationAttackDefault;
        });

        switch (t.Class)
        {
            case MonsterClass.Boss:
                var satellites = new List<BaseEnemy>();
                for (int i = 0; i < t.Satellites.Count; i++)
                {
                    var s = t.Satellites[i];
                    // A null entry, a missing or unknown name, or a template of another class
                    // costs only that satellite; the boss is built with the rest. The list closes
                    // up over the gap, so its indexes can differ from those in the data.
                    if (s is null || depth > 0 || s.Template is null || !Monsters.TryGetValue(s.Template, out var st) || st.Class != MonsterClass.Satellite)
                    {
                        log.Error($"{MonsterAsset}: boss '{t.Name}' satellite [{i}] names '{s?.Template}', which is no satellite template; it is left out.");
                        continue;
                    }
                    // Hangs from the root and not the body, so the boss's Scale changes neither
                    // the satellite's position nor its size.
                    var so = Child(o, "Satellite" + NumberText.Of(i), V(s.Position, Vector2.Zero));
                    BuildMonster(so, st, depth + 1);
                    // The character component exists only once BuildMonster has returned, so the
                    // lookup has to come after it.
                    if (so.GetComponent<BaseEnemy>() is { } enemy) satellites.Add(enemy);
                }
                o.AddComponent<Boss_Normal>(b =>
                {
                    b.MonsterBodyComponent = body;
                    b.HpStart = t.HpStart;
                    b.AttackSripts = t.AttackSripts;
                    b.Satellites = satellites;
                    b.MoveSpeed = t.MoveSpeed;
                    b.CoinDrop = t.CoinDrop;
                });
                break;
            case MonsterClass.Satellite:
                o.AddComponent<Boss_Satellite>(s =>
                {
                    s.MonsterBodyComponent = body;
                    s.HpStart = t.HpStart;
                });
                break;
            // SpecialBugView ends here, as does any value the enum does not define.
            default:
                o.AddComponent<Monster_BugView>(v =>
                {
                    v.MonsterBodyComponent = body;
                    v.HpStart = t.HpStart;
                });
                break;
        }
    }

    private static HealthBar_Sprite HealthBar(SceneObject body, MonsterTemplate t)
    {
        var at = V(t.HealthBarOffset, new Vector2(0f, -1f));
        var holder = Child(body, "HealthBar", at);
        // Orders 50 and 51 put the bar over the pictures, overlay and bubble as long as the
        // bubble's order, pictures + 1, stays below 50, which holds for up to 48 pictures.
        var back = Picture(holder, "ui/health_bar_bg", "Enemy", 50);
        back.DrawMode = SpriteDrawMode.Sliced;
        var size = new Vector2(t.HealthBarWidth, 0.14f);
        back.Size = size;
        var fillObject = Child(holder, "Fill");
        var fill = Picture(fillObject, "ui/health_bar_fill", "Enemy", 51);
        return holder.AddComponent<HealthBar_Sprite>(h =>
        {
            h.Renderer = fill;
            // Both sizes share the height of 0.14, so only the width differs between them, from 0
            // to HealthBarWidth.
            h.MinProgressSize = new Vector2(0f, size.Y);
            h.MaxProgressSize = size;
            // Starts the bar full, once the renderer and both sizes are in place.
            h.UpdateProgress(1f);
        });
    }
}
