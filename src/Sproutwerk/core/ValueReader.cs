/*
 * Reads one value; by ref, changes to the input reach the caller.
 */
namespace Sproutwerk;

internal delegate T ValueReader<T>(ref SaveInput input);
