// The resource layer, the pools and the page views hand every new object to the binder by its short name.
global using Quorrin.Core;
