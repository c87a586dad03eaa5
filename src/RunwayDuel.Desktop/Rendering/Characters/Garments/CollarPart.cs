namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A shirt's collar at the base of the neck: a band standing <paramref name="Stand"/> metres up the
/// neck, open at the front, and its two points folded down over the chest, spreading by
/// <paramref name="Spread"/> metres; <paramref name="Opening"/> is how far apart the band's ends
/// stand at the throat (metres).
/// </summary>
internal sealed record CollarPart(Fabric Fabric, float Stand = 0.03f, float Spread = 0.02f, float Opening = 0.012f, float Offset = Layer.Top) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        float low = Cut.NeckBase - 0.015f;
        Region throat = (in SurfacePoint p) => MathF.Max(MathF.Abs(p.X) - Opening, -p.Z + 0.01f);
        Region band = Cut.And(Cut.Not(Cut.Part(BodyPart.Arms | BodyPart.Head)), Cut.Above(low), Cut.Below(low + Stand + 0.015f), throat);
        ShellCutter.Add(builder, band, Fabric, Offset, relax: 1);

        // The points: a triangle each side of the opening, widest along the band and coming to a
        // point down and out on the chest.
        float depth = 0.045f + Spread;
        Region points = Cut.And(Cut.Bodice(Cut.Everywhere), Cut.Front(0.02f), Cut.Below(low + 0.004f), (in SurfacePoint p) =>
        {
            float down = (low + 0.004f - p.Y) / depth;
            float inner = Opening + (0.006f * down);
            float outer = Opening + 0.045f + (Spread * down) - (0.05f * down * down);
            float across = MathF.Abs(p.X);
            return MathF.Min(MathF.Min(across - inner, outer - across), (1f - down) * 0.02f);
        });
        ShellCutter.Add(builder, points, Fabric, Offset + 0.002f, relax: 0);
    }
}
