namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>Cloth that lies on the body over a cut, <paramref name="Offset"/> metres off the skin (more where <paramref name="Ease"/> says).</summary>
internal sealed record ShellPart(Region Cut, Fabric Fabric, float Offset, Func<SurfacePoint, float>? Ease = null, int Relax = 2, bool TurnEdge = true) : GarmentPart
{
    public override void Build(GarmentBuilder builder) => ShellCutter.Add(builder, Cut, Fabric, Offset, Ease, Relax, TurnEdge);
}
