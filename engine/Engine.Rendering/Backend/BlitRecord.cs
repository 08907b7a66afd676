namespace Engine;

/// <summary>One blit as a backend was asked for it: what was drawn where, through which material pass (-1: a plain copy).</summary>
public readonly record struct BlitRecord(Texture? source, RenderTexture? destination, Material? material, int pass);
