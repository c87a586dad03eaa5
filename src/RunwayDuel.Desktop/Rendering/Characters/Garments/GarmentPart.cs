namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>One piece of a garment (a shell of the body, a flared skirt, a strap, a heel), which knows how to add itself to the garment's mesh.</summary>
internal abstract record GarmentPart
{
    public abstract void Build(GarmentBuilder builder);
}
