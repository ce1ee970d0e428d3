/*
 * Writes one value; by ref, changes to the output reach the caller.
 */
namespace Sproutwerk;

internal delegate void ValueWriter<T>(ref SaveOutput output, T value);
