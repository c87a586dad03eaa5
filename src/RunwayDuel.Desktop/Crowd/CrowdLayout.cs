namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The audience of one object before it goes to the GPU: its stretches, and the looks its seats
/// share, in the order of the cells of their pictures.
/// </summary>
/// <param name="Whole">Every bench and every picture of the object in one, for when no figure is drawn in full.</param>
/// <param name="Looks">A row of <see cref="CrowdBuilder.LooksPerLean"/> cells per row colour and way of facing.</param>
/// <param name="RowFacesPlusX">Per row of cells, whether its figures face the hall's +x (else -x).</param>
public sealed record CrowdLayout(IReadOnlyList<CrowdChunkGeometry> Chunks, CrowdAsPicturesGeometry Whole, IReadOnlyList<CrowdLook> Looks, IReadOnlyList<bool> RowFacesPlusX);
