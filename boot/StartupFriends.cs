using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Startup.Tests")]
