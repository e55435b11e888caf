// Locals are not cleared on entry: the compiler already requires each to be written before it is read, and clearing
// the many matrices and vectors of the scene's arithmetic, in every call, is work that nothing reads.
[module: System.Runtime.CompilerServices.SkipLocalsInit]
