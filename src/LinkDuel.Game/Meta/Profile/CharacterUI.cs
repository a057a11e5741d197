/*
 * Stands an animated character on a slab and shows whether it is chosen by its tint, an effect
 * node and the slab's hue. Select and Deselect set all three together, and IsSelected reads the
 * effect node, so there is no separate flag to keep in step.
 */
using LinkDuel.Game.Presentation.Characters;

namespace LinkDuel.Game.Meta.Profile;

/// <summary>The button of one character, on which it stands and waits to be chosen.</summary>
public sealed class CharacterUI : SlabButton
{
    private static readonly Color SelectColor = Color.White;
    private static readonly Color DeselectColor = Color.Grey(0.68f);

    private readonly SkeletonAnimator characterAnimator;
    private readonly Node selectEffect;

    /// <summary>
    /// No selection state is set here. CharacterSelector settles it in Start, when SetCharacter
    /// deselects all buttons.
    /// </summary>
    public CharacterUI(ScriptableCharacter character)
        : base(Hue.Dusk, 108, 122)
    {
        (Name, Avatar, ClickSound) = (character.DisplayName, character.Avatar, "equip");
        selectEffect = Slab.Top.Add(new Node
        {
            new Image("fx/rays", 104) { Alpha = 0.5f },
            new Image(Icons.Check, 24) { Position = new(40, 46) },
        });
        characterAnimator = Slab.Top.Add(character.CreateAnimator(height: 80));
        characterAnimator.Position = new Vector2(0, 2);
        Slab.Top.Add(new Label(character.DisplayName, TextStyles.Label) { Size = new(96, 0), Position = new(0, -47) });
    }

    public Picture Avatar { get; }

    public bool IsSelected => selectEffect.Active;

    public void Select()
    {
        (characterAnimator.Color, selectEffect.Active, Slab.Hue) = (SelectColor, true, Hue.Blue);
        // This runs on each call, so clicking the character already chosen plays it again.
        characterAnimator.PlayExecuteLongLinkAnimation();
    }

    public void Deselect() =>
        (characterAnimator.Color, selectEffect.Active, Slab.Hue) = (DeselectColor, false, Hue.Dusk);
}
