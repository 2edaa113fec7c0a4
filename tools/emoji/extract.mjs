#!/usr/bin/env node
// Writes the game's emoji sprites as standalone SVG files from the Fluent Emoji Flat
// icon set, so the game ships plain SVGs and never needs npm to build or run.
//
//   node tools/emoji/extract.mjs [--package DIR_OR_TGZ] [--out DIR] [--mapping FILE]
//
// Without --package it fetches the pinned package tarball with `npm pack`.
import { execFileSync } from "node:child_process";
import fs from "node:fs";
import os from "node:os";
import path from "node:path";
import { fileURLToPath } from "node:url";

const PACKAGE = "@iconify-json/fluent-emoji-flat";
const VERSION = "1.2.6";

const here = path.dirname(fileURLToPath(import.meta.url));
const repo = path.resolve(here, "..", "..");

function parseArgs(argv) {
  const args = {
    package: null,
    out: path.join(repo, "content", "art", "emoji"),
    mapping: path.join(here, "mapping.json"),
  };
  for (let i = 0; i < argv.length; i++) {
    const key = argv[i].replace(/^--/, "");
    if (!(key in args) || i + 1 >= argv.length) throw new Error(`unknown or incomplete option ${argv[i]}`);
    args[key] = path.resolve(argv[++i]);
  }
  return args;
}

// Returns the unpacked package folder (the one holding icons.json).
function unpack(source) {
  const work = fs.mkdtempSync(path.join(os.tmpdir(), "emoji-"));
  let tarball = source;
  if (source === null) {
    const name = execFileSync("npm", ["pack", `${PACKAGE}@${VERSION}`, "--silent"], { cwd: work, encoding: "utf8" })
      .trim().split("\n").pop();
    tarball = path.join(work, name);
  } else if (fs.statSync(source).isDirectory()) {
    return fs.existsSync(path.join(source, "package", "icons.json")) ? path.join(source, "package") : source;
  }
  execFileSync("tar", ["-xzf", tarball, "-C", work]);
  return path.join(work, "package");
}

// Resolves an icon or alias to its body and view box. Per the icon-set format, an icon's
// left/top/width/height fall back to the set's defaults (0, 0, 16, 16 when the set gives none);
// an alias inherits from its parent, overrides what it names, toggles flips and adds rotations.
function resolve(set, name, depth = 0) {
  if (depth > 8) throw new Error(`alias loop at ${name}`);
  const icon = set.icons[name];
  if (icon) {
    return {
      body: icon.body,
      left: icon.left ?? set.left ?? 0,
      top: icon.top ?? set.top ?? 0,
      width: icon.width ?? set.width ?? 16,
      height: icon.height ?? set.height ?? 16,
      hFlip: !!icon.hFlip,
      vFlip: !!icon.vFlip,
      rotate: icon.rotate ?? 0,
    };
  }
  const alias = set.aliases?.[name];
  if (!alias) return null;
  const parent = resolve(set, alias.parent, depth + 1);
  if (!parent) return null;
  return {
    body: parent.body,
    left: alias.left ?? parent.left,
    top: alias.top ?? parent.top,
    width: alias.width ?? parent.width,
    height: alias.height ?? parent.height,
    hFlip: parent.hFlip !== !!alias.hFlip,
    vFlip: parent.vFlip !== !!alias.vFlip,
    rotate: (parent.rotate + (alias.rotate ?? 0)) % 4,
  };
}

// Bakes flips and quarter turns into a transform so every file is a plain, upright SVG.
function toSvg(icon, recolor) {
  let { body, left, top, width, height } = icon;
  for (const [from, to] of Object.entries(recolor ?? {})) {
    const escaped = from.replace(/[.*+?^${}()|[\]\\]/g, "\\$&");
    body = body.replaceAll(new RegExp(`"${escaped}"`, "gi"), `"${to}"`);
  }
  const transforms = [];
  if (icon.hFlip) transforms.push(`translate(${2 * left + width} 0) scale(-1 1)`);
  if (icon.vFlip) transforms.push(`translate(0 ${2 * top + height}) scale(1 -1)`);
  if (icon.rotate) {
    const cx = left + width / 2, cy = top + height / 2;
    transforms.unshift(`rotate(${icon.rotate * 90} ${cx} ${cy})`);
    if (icon.rotate % 2 === 1) {
      [width, height] = [height, width];
      left = cx - width / 2;
      top = cy - height / 2;
    }
  }
  if (transforms.length) body = `<g transform="${transforms.join(" ")}">${body}</g>`;
  return `<svg xmlns="http://www.w3.org/2000/svg" viewBox="${left} ${top} ${width} ${height}" ` +
    `width="${width}" height="${height}">${body}</svg>\n`;
}

const MIT = (holder) => `MIT License

Copyright (c) ${holder}

Permission is hereby granted, free of charge, to any person obtaining a copy
of this software and associated documentation files (the "Software"), to deal
in the Software without restriction, including without limitation the rights
to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
copies of the Software, and to permit persons to whom the Software is
furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all
copies or substantial portions of the Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
SOFTWARE.
`;

// The package declares its licence in info.json and ships no licence file of its own;
// copy one if a later version does, else write the declared MIT text for the declared author.
function writeLicence(pkg, out, info) {
  const shipped = fs.readdirSync(pkg).find((f) => /^licen[cs]e/i.test(f));
  if (shipped) {
    fs.copyFileSync(path.join(pkg, shipped), path.join(out, "LICENSE"));
    return;
  }
  if (info.license?.spdx !== "MIT") throw new Error(`unexpected licence ${JSON.stringify(info.license)}`);
  fs.writeFileSync(path.join(out, "LICENSE"), MIT(info.author.name));
}

function main() {
  const args = parseArgs(process.argv.slice(2));
  const pkg = unpack(args.package);
  const meta = JSON.parse(fs.readFileSync(path.join(pkg, "package.json"), "utf8"));
  const info = JSON.parse(fs.readFileSync(path.join(pkg, "info.json"), "utf8"));
  const set = JSON.parse(fs.readFileSync(path.join(pkg, "icons.json"), "utf8"));
  const mapping = JSON.parse(fs.readFileSync(args.mapping, "utf8"));

  fs.mkdirSync(args.out, { recursive: true });
  const written = new Set();
  const skipped = [];
  for (const [gameName, entry] of Object.entries(mapping)) {
    if (!/^[a-z0-9][a-z0-9-]*$/.test(gameName)) throw new Error(`bad sprite name ${gameName}`);
    const { icon: iconName, recolor } = typeof entry === "string" ? { icon: entry } : entry;
    const icon = resolve(set, iconName);
    if (!icon) {
      skipped.push(`${gameName} -> ${iconName}`);
      continue;
    }
    fs.writeFileSync(path.join(args.out, `${gameName}.svg`), toSvg(icon, recolor));
    written.add(`${gameName}.svg`);
  }

  // Sprites dropped from the mapping go too, so the folder always matches it.
  for (const file of fs.readdirSync(args.out)) {
    if (file.endsWith(".svg") && !written.has(file)) fs.unlinkSync(path.join(args.out, file));
  }

  writeLicence(pkg, args.out, info);
  const names = Object.keys(mapping).filter((n) => written.has(`${n}.svg`));
  fs.writeFileSync(path.join(args.out, "SOURCE.md"), [
    "# Emoji sprites",
    "",
    `Extracted from the npm package \`${meta.name}\` version ${meta.version}`,
    `(${info.name} by ${info.author.name}, licence ${info.license.spdx}: see LICENSE).`,
    "Generated by `tools/emoji/extract.mjs` from `tools/emoji/mapping.json`; do not edit by hand.",
    "",
    `${names.length} sprites:`,
    "",
    ...names.map((n) => {
      const e = mapping[n];
      return typeof e === "string" ? `- ${n}: ${e}` : `- ${n}: ${e.icon}, recoloured`;
    }),
    "",
  ].join("\n"));

  console.log(`wrote ${written.size} sprites to ${path.relative(repo, args.out) || args.out}`);
  if (skipped.length) console.log(`skipped (not in ${meta.name}@${meta.version}):\n  ${skipped.join("\n  ")}`);
}

main();
