namespace RunwayDuel.Engine.Core;

/// <summary>
/// A component that turns its own references when it is copied from a template, so that the
/// copier reads none of its fields by reflection. Every field of it that can hold a reference into
/// the template must be turned here. For the engine's most numerous components (a model holds
/// thousands of shapes).
/// </summary>
internal interface ICopyReferences
{
    void TurnReferences(CopyMap map);
}
