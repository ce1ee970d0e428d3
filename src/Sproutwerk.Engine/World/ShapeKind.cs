/*
 * Lists the outlines a ShapeRenderer can take; Ellipse is zero.
 */
namespace Sproutwerk.Engine;

public enum ShapeKind { Ellipse, RoundedRectangle }
