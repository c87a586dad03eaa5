namespace RunwayDuel.Engine.Core;

/// <summary>What a template copy made of each part of the template: a reference to a part becomes the part's copy, any other stays.</summary>
internal readonly struct CopyMap(Dictionary<object, object> copies)
{
    public T? Turn<T>(T? reference)
        where T : class =>
        reference is not null && copies.TryGetValue(reference, out object? copy) ? (T)copy : reference;
}
