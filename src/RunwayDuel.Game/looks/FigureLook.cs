namespace RunwayDuel.Game.Looks;

/// <summary>
/// The parts of a model that a host draws as one smooth figure rather than as plain shapes: the
/// skinned body and what it wears fitted to it. All of them bend with the bones of the model they
/// belong to; their visual's own size and offset mean nothing.
/// </summary>
public enum FigureLook
{
    /// <summary>The model's body, with its face and its own hair; the variant is its place in <see cref="FigureStyles.Everyone"/>.</summary>
    Body,

    /// <summary>A garment of the wardrobe, named by the <see cref="WornItem"/> on the same object.</summary>
    Garment,

    /// <summary>What the model wears before anything is picked; the variant is the category it stands in for (top or bottom).</summary>
    BaseLayer,

    /// <summary>All a judge wears at the desk (jacket, shirt, trousers, shoes, hair, glasses); the variant is the judge's place in <see cref="FigureStyles.Judges"/>.</summary>
    Attire,
}
