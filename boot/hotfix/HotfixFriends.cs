using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Hotfix.Tests")]
