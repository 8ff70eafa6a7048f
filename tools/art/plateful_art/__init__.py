"""The game's sprite recipes as Python: a shared palette, shared shape helpers and one module per sheet."""
