namespace RunwayDuel.Engine.Ui;

/// <summary>
/// A picture named by an id. The engine only carries the id; a host turns it into pixels
/// (the desktop host renders item pictures from the scene's own item objects).
/// </summary>
public sealed class Sprite
{
    public Sprite(string id)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(id);
        Id = id;
    }

    public string Id { get; }

    public override string ToString() => Id;
}
