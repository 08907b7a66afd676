using System.Runtime.CompilerServices;

// The content layer feeds its own download handlers and steps its loads on the main thread's queue.
[assembly: InternalsVisibleTo("Engine.Content")]
