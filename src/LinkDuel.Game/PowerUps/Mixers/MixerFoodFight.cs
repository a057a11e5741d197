using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.Mixers.Views;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>One colour of a food fight.</summary>
/// <param name="Type">The neutral colour that turns into this food, and that the food links with.</param>
/// <param name="Piece">The food's key.</param>
/// <param name="Splat">The mess that it makes.</param>
public sealed record Food(int Type, int Piece, Picture Splat);

/// <summary>The data of <see cref="MixerFoodFight"/>.</summary>
public sealed record FoodFightTemplate : MixerTemplate
{
    public required IReadOnlyList<Food> Foods { get; init; }

    public override IEnumerable<int> PieceKeys() => Foods.Select(static food => food.Piece);

    public override IEnumerable<string> Faults(BoardContent board) =>
        Foods.Count > 0 && Foods.All(food =>
            ItemIndexes.Neutrals.Contains(food.Type) && board.TemplateOf(food.Piece)?.CustomItem?.Type == food.Type)
            ? []
            : ["foods must list pieces that link with their type, and neutral colours only"];

    public override Mixer Create(MatchContext match) => new MixerFoodFight(match, this);
}

/// <summary>Each turn some pieces of one colour become food, which is worth more and spoils with the turn.</summary>
public sealed class MixerFoodFight(MatchContext match, FoodFightTemplate template) : SpawningMixer(match, template)
{
    /// <summary>The colours in the order of their turns.</summary>
    public List<int> Types { get; } = [.. template.Foods.Select(static food => food.Type)];

    /// <summary>The place in <see cref="Types"/> of this turn's colour.</summary>
    public int Index { get; set; }

    public override void TurnStartActions()
    {
        Index = (Index + 1) % Types.Count;
        if (Index == 0)
        {
            Types.NetworkedShuffle(Stage.SharedRandom, Match.Grid.GridSeed);
        }

        var food = FoodOf(Types[Index]);
        for (var i = 0; i < template.SpawnsPerRound; i++)
        {
            SpawnItem(food.Piece, [food.Type]);
        }
    }

    public override void LinkExecuteActions()
    {
        foreach (var food in LinkedSpawns)
        {
            food.Text = "";
        }
    }

    public override void CollectSpecialActions(GridItem gridItem)
    {
        if (IsOwn(gridItem))
        {
            FoodEffects.Splash(gridItem, SplatOf(gridItem));
        }
    }

    public override IReadOnlyList<int> SaveState() => [Index, .. Types];

    public override bool TryRestoreState(IReadOnlyList<int> state)
    {
        List<int> types = [.. state.Skip(1)];
        if (!types.Order().SequenceEqual(Types.Order()) || state[0] < 0 || state[0] >= types.Count)
        {
            return false;
        }

        Index = state[0];
        Types.Clear();
        Types.AddRange(types);
        return true;
    }

    public override void OnRejoinActions()
    {
        foreach (var food in Spawns)
        {
            FoodEffects.Steam(food);
        }
    }

    protected override void OnSpawned(GridItem piece)
    {
        FoodEffects.Splash(piece, SplatOf(piece));
        FoodEffects.Steam(piece);
    }

    // Not by its type, which changes when the end of the match dresses the board anew.
    private Picture SplatOf(GridItem piece) => template.Foods.First(food => food.Piece == piece.ItemIndex).Splat;

    private Food FoodOf(int type) => template.Foods.First(food => food.Type == type);
}
