namespace System.Runtime.CompilerServices;

/// <summary>Records need this type, and the framework that compilers load generators on lacks it.</summary>
static class IsExternalInit;
