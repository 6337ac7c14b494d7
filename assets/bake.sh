#!/usr/bin/env bash
# Installs the art packages and bakes the atlases, fonts and manifest into assets/baked/.
# Quiet and quick when everything is up to date; set BAKE_FORCE=1 to bake again regardless.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
baked="$here/baked"
stamp="$here/node_modules/.package-lock.json"

# One bake at a time per checkout (./play and ./test may start together).
if command -v flock >/dev/null 2>&1; then
  lock="${TMPDIR:-/tmp}/tolvane-bake-$(printf '%s' "$here" | cksum | cut -d' ' -f1).lock"
  exec 9>"$lock"
  flock 9
fi

# Packages: install from the lock file when they are missing or older than it.
if [ ! -f "$stamp" ] || [ "$here/package-lock.json" -nt "$stamp" ]; then
  if ! command -v npm >/dev/null 2>&1; then
    echo "bake.sh: npm is missing; the game will draw placeholder shapes." >&2
    exit 0
  fi
  echo "bake.sh: installing art packages"
  (cd "$here" && npm ci --no-audit --no-fund --loglevel=error >/dev/null)
fi

# Bake when the output is missing or older than the recipe, the packages or the baker's sources.
manifest="$baked/manifest.json"
stale=0
if [ -n "${BAKE_FORCE:-}" ] || [ ! -f "$manifest" ]; then
  stale=1
elif [ -n "$(find "$here/recipe.json" "$stamp" "$root/tools/Tolvane.Baker" "$root/src/Tolvane.Engine/Art" \
        -newer "$manifest" \( -name '*.cs' -o -name '*.csproj' -o -name '*.json' \) -print -quit 2>/dev/null)" ]; then
  stale=1
fi
[ "$stale" = 1 ] || exit 0

echo "bake.sh: baking art"
export TOLVANE_SLOT="${TOLVANE_SLOT:-main}"
if ! out="$(dotnet build "$root/tools/Tolvane.Baker" -c Release --nologo -v quiet 2>&1)"; then
  echo "$out" >&2
  exit 1
fi
dotnet "$root/.artifacts/$TOLVANE_SLOT/bin/Tolvane.Baker/release/Tolvane.Baker.dll" \
  --recipe "$here/recipe.json" --packages "$here/node_modules" --out "$baked"
