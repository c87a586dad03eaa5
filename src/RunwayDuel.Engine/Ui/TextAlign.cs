/*
 * Names horizontal text alignments; Left, being zero, is the default value.
 */
namespace RunwayDuel.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
